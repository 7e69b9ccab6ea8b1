/*
 * Checks how charging enemies behave at a ledge, and how long the pig stands still before a punch.
 * Both tests drive an EnemyPen and read the phases of an attack from the enemy's velocity and
 * direction. EnemyTests collects the Cases rows by reflection for its shared trials.
 */
namespace Tuvik.Game.Tests.Enemies.Chargers;

public sealed class ChargerTests
{
    private static readonly EnemyCase[] Cases =
    [
        new("HornBeetle") { Cycle = ["HornedBeetleStoped", "HornedBeetleSprint", "HornedBeetleWalking"], Ranged = true },
        new("WarMushroom") { Cycle = ["EnemyMushroomAtacking", "EnemyMushroomWalking"], Ranged = true },
        new("PunchingPig") { Cycle = ["PuncherPigAtacking", "PuncherPig"], Ranged = true },
    ];

    [Theory]
    [InlineData("HornBeetle", false)]
    [InlineData("PunchingPig", false)]
    [InlineData("WarMushroom", true)]
    public void ALedgeTurnsAChargeAndOnlyTheMushroomKeepsItsSpeed(string template, bool keepsSpeed)
    {
        // The step spans x from 6 to 12 with its top at 0.3. The hero stands at 7.5 - 2.8 = 4.7,
        // past its left end, so a charge at him has to meet the edge.
        const string Step = "{ at: [9, 0.15], layer: Block, BoxCollider: { size: [6, 0.3] } }";
        var pen = new EnemyPen(new(template) { Height = 0.3f, HeroDistance = 2.8f }, otherObjects: Step);
        var (game, enemy) = (pen.Game, pen.Enemy);
        game.Until(() => enemy.Body.VelocityX < -3);
        game.Until(() => enemy.dir == 1);

        Assert.Equal(keepsSpeed, enemy.Body.VelocityX > 3);
        Assert.False(Sounds.Current.IsLooping("event:/SFX/Enemies/MonstersTrail/HornBeetle"));
        game.Wait(1);
        // A second after the turn it must still be on the step and not on the floor at 0.
        Assert.True(enemy.Position.Y > 0.2f);
    }

    [Fact]
    public void ThePigWindsUpFasterForAPunchThatFollowsAnother()
    {
        var pen = new EnemyPen(new("PunchingPig"));
        Current.Hero!.invulnerable = true;

        // The order matters: the first call supplies the punch that the second one follows.
        Assert.Equal(0.65, WindUp(), 0.05);
        Assert.Equal(0.4, WindUp(), 0.05);

        double WindUp()
        {
            EnemyPen.PutHero(pen.Enemy.Position with { Y = 0 } + pen.Enemy.Forward * 3);
            pen.Game.Until(() => pen.Enemy.Body.VelocityX == 0);
            var start = Clock.Now;
            pen.Game.Until(() => pen.Enemy.Body.VelocityX != 0);
            var length = Clock.Now - start;
            // Waits out the punch, so that the next call times a new stop.
            pen.Game.Until(() => pen.Enemy.currentVelFactor == 1);
            return length;
        }
    }
}
