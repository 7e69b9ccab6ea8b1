/*
 * Checks the patrol and the dive of the flying enemies by following their position in an EnemyPen.
 * One test samples the patrol and compares its extremes with the markers, the other follows a
 * single dive down and back up. EnemyTests picks up the Cases rows by reflection.
 */
namespace Tuvik.Game.Tests.Enemies.Divers;

public sealed class DivingFlyerTests
{
    private static readonly EnemyCase[] Cases =
    [
        new("DroppingFlyer") { Height = 3, HeroDistance = 2, Cycle = ["GuilhoflyRunning", "GuilhoflyAtacking"] },
        new("Vulture") { Height = 3, Cycle = ["VultureFlying", "VultureFlyingAlert", "Swoop"], Ranged = true },
    ];

    /// <summary>The walls are out of their reach, and the patrol crosses x = 0.</summary>
    [Theory]
    [InlineData("DroppingFlyer")]
    [InlineData("Vulture")]
    public void WithNoWallInReachItPatrolsBetweenItsMarkers(string template)
    {
        // Markers are relative to the start, so the left one lies at 7.5 - 9 = -1.5, beyond the
        // pen's wall. Only with both wall masks empty can the flyer get there.
        var pen = new EnemyPen(new(template) { Height = 7, Values = "onlyWall: [], whatIsWall: [], children: { LeftEnd: { at: [-9, 0] } }" });
        var (least, most) = (EnemyPen.Middle, EnemyPen.Middle);
        // Samples 15 seconds of flight.
        for (var i = 0; i < 150; i++)
        {
            pen.Game.Wait(0.1f);
            (least, most) = (MathF.Min(least, pen.Enemy.Position.X), MathF.Max(most, pen.Enemy.Position.X));
        }

        Assert.Equal(-1.5f, least, 0.4f);
        Assert.Equal(10.5f, most, 0.4f);
    }

    [Theory]
    [InlineData("DroppingFlyer", 1.5f)]
    [InlineData("Vulture", -3)]
    public void ItDivesToTheFloorAndStopsClimbingAtItsOwnHeightAtAnySpeed(string template, float heroDistance)
    {
        var pen = new EnemyPen(new(template) { Height = 4, HeroDistance = heroDistance, Values = "returningVel: 25" });
        Current.Hero!.invulnerable = true;
        pen.Game.Until(() => pen.Enemy.Position.Y < 0.3f, seconds: 2);
        EnemyPen.PutHero(new Vector2(0.5f, 0));
        pen.Game.Until(() => pen.Enemy.Body.VelocityY > 0, seconds: 2);
        // At a speed of 25, half a second is enough for 12.5 units, so a climb that did not stop
        // at height 4 would show.
        pen.Game.Wait(0.5f);

        Assert.Equal(4, pen.Enemy.Position.Y, 0.5f);
    }
}
