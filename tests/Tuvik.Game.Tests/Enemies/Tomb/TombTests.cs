namespace Tuvik.Game.Tests.Enemies.Tomb;

public sealed class TombTests
{
    [Fact]
    public void AScarabsDashEndsAtAWallAndItBacksIntoItsColumn()
    {
        // The hero stands with his back to a wall that lies within the dash: its body stops short of the wall.
        const string Wall = "{ at: [11, 0.5], layer: Block, BoxCollider: { size: 1 } }";
        var pen = new EnemyPen(new("Scarab") { HeroDistance = 2, Values = "attackInterval: 0.5" }, 1, Wall);
        Current.Hero!.invulnerable = true;
        var scarab = pen.Enemy.Entity;
        var path = new List<float>();
        for (var tick = 0; tick < 6 * Clock.TicksPerSecond; tick++)
        {
            pen.Game.Tick();
            path.Add(scarab.Position.X);
        }

        Assert.InRange(path.Max(), EnemyPen.Middle + 1.5f, 10.5f - 0.55f);
        Assert.Contains(path.SkipWhile(x => x < path.Max()), x => MathF.Abs(x - EnemyPen.Middle) < 0.01f);
    }
}
