/*
 * Checks that the turtle hides and stops when the hero comes near, hurts him while hidden, and can
 * be killed as it comes out.
 */
namespace Tuvik.Game.Tests.Enemies.Turtles;

public sealed class SpikeTurtleTests
{
    /// <summary>It stays hidden from a hero who stands still, so the table sees only its walk.</summary>
    private static readonly EnemyCase[] Cases = [new("SpikeTurtle") { Values = "distanceToHide: 0" }];

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ItIsSpikedWhileTheHeroIsNearAndCanBeCaughtAsItComesOut(int facing)
    {
        var pen = new EnemyPen(new("SpikeTurtle"), facing);
        var turtle = pen.Enemy;
        // The hero comes from the right, then from the left; only the second round tries the
        // spikes.
        foreach (var side in (int[])[1, -1])
        {
            EnemyPen.PutHero(new Vector2(turtle.Position.X + 2 * side, 0));
            pen.Game.Until(() => turtle.Anim.IsPlaying("SpikeTurtleHide"), seconds: 2);
            pen.Game.Wait(1);
            Assert.Equal(0, turtle.Body.VelocityX);
            if (side < 0)
            {
                EnemyPen.PutHero(turtle.Position + Vector2.UnitY, new Vector2(0, -12));
                pen.Game.Tick(4);
                Assert.True(pen.HeroIsHurt && turtle.alive);
            }

            EnemyPen.PutHero(new Vector2(1, 0));
            pen.Game.Until(() => turtle.Body.VelocityX != 0, seconds: 1);
            // After the first round the turtle walks on for a while. After the second there is no
            // wait, so the landing below meets it just as it starts to move.
            pen.Game.Wait(side > 0 ? 1.5f : 0);
        }

        pen.LandOnEnemy();
        Assert.False(turtle.alive);
    }
}
