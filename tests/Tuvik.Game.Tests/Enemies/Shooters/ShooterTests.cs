/*
 * Plays spitters, a desert worm, plants and cannons in small simulated rooms and checks when their
 * attacks reach the hero and when he can kill them. A test usually builds an EnemyPen around one
 * enemy, moves the hero with PutHero, lets game time pass with Wait or Until, and then reads enemy
 * and hero state. The hero is reached through the static Current, so a flag set on him lasts until
 * the test sets it back. The last test builds a room of its own, because it needs a long distance
 * between hero and enemy.
 */
using Tuvik.Game.Enemies;
using Tuvik.Game.Enemies.Shooters;

namespace Tuvik.Game.Tests.Enemies.Shooters;

public sealed class ShooterTests
{
    private static readonly EnemyCase[] Cases =
    [
        new("Spitter") { Cycle = ["SpitterAttacking", "Walk"] },
        new("DesertWorm") { Cycle = ["DesertWormAtack"], HeroDistance = -3, Ranged = true },
        new("Plant") { Cycle = ["Gape", "Gnash"] },
        new("AcidDrip") { Cycle = ["AcidDrop", "AcidDropStoped"], Height = 7, HeroDistance = 0, Ranged = true, Killable = false },
    ];

    [Fact]
    public void TheSpittersBallRisesThroughALedgeSplashesOnItAndHurtsAgainWhenReused()
    {
        // The ledge is three wide and one high around y 2.5, so it spans y 2 to 3. A ball that
        // ends near 3 has passed the underside without bursting there.
        const string Ledge = "{ at: [7.5, 2.5], layer: Block, BoxCollider: { size: [3, 1] } }";
        var pen = new EnemyPen(new("Spitter") { Values = "vel: 0" }, otherObjects: Ledge);
        pen.Game.Wait(1.2f);
        var ball = pen.Game.Find<SpitterBall>();
        pen.Game.Until(() => !ball.Entity.IsActive);
        Assert.InRange(ball.Position.Y, 2.9f, 3.3f);

        // The hero now stands on the ledge, where the first ball ended, so only a later one that
        // also comes up through it can hurt him.
        EnemyPen.PutHero(new Vector2(EnemyPen.Middle, 3));
        pen.Game.Until(() => pen.HeroIsHurt);
    }

    [Fact]
    public void TheDesertWormHidesFromAFarHeroCanBeLandedOnThereAndLeavesItsMound()
    {
        var pen = new EnemyPen(new("DesertWorm") { Values = "minDistance: 4, life: 1" });
        var worm = (DesertWorm)pen.Enemy;
        Current.Hero!.invulnerable = true;
        pen.Game.Until(() => worm.Anim.IsPlaying("DesertWormAtack"));
        // With minDistance 4, a hero 4.7 away is out of reach and the worm sways towards him; at 6
        // it lurks, and must still die when landed on.
        EnemyPen.PutHero(new Vector2(EnemyPen.Middle + 4.7f, 0));
        pen.Game.Until(() => worm.Anim.IsPlaying("Sway"));
        Assert.Equal(1, worm.dir);

        EnemyPen.PutHero(new Vector2(EnemyPen.Middle + 6, 0));
        pen.Game.Until(() => worm.Anim.IsPlaying("Lurk"));
        pen.LandOnEnemy();
        Assert.False(worm.Exists());
        Assert.True(worm.hole.IsActive);
    }

    [Fact]
    public void ThePlantBitesFromAboveOnlyWhileTheHeroHasBeenInFront()
    {
        var pen = new EnemyPen(new("Plant"));
        pen.Game.Until(() => pen.Enemy._damageType == BaseEnemy.DamageType.SpikeTemp);
        pen.LandOnEnemy();
        Assert.True(pen.HeroIsHurt && pen.Enemy.alive);

        // The same landing that hurt the hero now kills the plant, because he has first spent two
        // seconds in front of it.
        EnemyPen.PutHero(new Vector2(EnemyPen.Middle + 3, 0));
        pen.Game.Wait(2);
        pen.LandOnEnemy();
        Assert.False(pen.Enemy.alive);
    }

    /// <summary>
    /// Each cannon's line leads to the same spot. In the last row it starts at (3.5, 4) and goes
    /// equally far right and down, so it meets the floor at x 7.5.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "[1, 0]")]
    [InlineData(12, 0, "[-1, 0]")]
    [InlineData(7.5f, 7, "[0, -1]")]
    [InlineData(3.5f, 4, "[0.7, -0.7]")]
    public void ACannonKeepsHittingWhatIsInItsLine(float x, float y, string direction)
    {
        var cannon = $"{{ use: Cannon, at: [{x}, {y}], bulletDirection: {direction} }}";
        var pen = new EnemyPen(new("Plant") { HeroDistance = 0 }, otherObjects: cannon);
        // The pen is built around an enemy, which must go so that only the cannon can hurt the
        // hero.
        pen.Enemy.Entity.Destroy();
        // Shots of the first three seconds do no harm, so the hurt awaited below must come from a
        // cannon that is still firing.
        Current.Hero!.invulnerable = true;
        pen.Game.Wait(3);

        EnemyPen.PutHero(pen.HeroPost);
        Current.Hero!.invulnerable = false;
        pen.Game.Until(() => pen.HeroIsHurt, seconds: 3);
    }

    [Fact]
    public void TheSpitterIsHeardFarOffScreenButNotItsSplashOrTheCannon()
    {
        var (wall, air) = (new string('#', 64), new string(' ', 52));
        // The @ and the S stand 53 columns apart, which keeps the spitter off screen even with the
        // view grown by 10.
        string[] rows = [wall, wall, .. Enumerable.Repeat($"###{air}      ###", 6), $"###@{air}S C###", wall, wall, wall];
        var game = Playtest.Room($"region: TDM\nlegend: {{ C: Cannon, S: {{ use: Spitter, vel: 0 }} }}\ngrid: |\n  {string.Join("\n  ", rows)}");
        game.Until(() => Current.Hero is not null);
        Assert.False(Camera.Main!.View.Grown(10).Contains(game.Find<EnemySpitter>().Position));

        game.Until(() => Sounds.Current.TimesPlayed("event:/SFX/Enemies/MonstersTrail/Spitter") > 0, seconds: 5);
        game.Wait(3);
        string[] unheard = ["MonstersTrail/SpitterSplash", "ForgottenLabyrinth/Cannon"];
        Assert.All(unheard, sound => Assert.Equal(0, Sounds.Current.TimesPlayed($"event:/SFX/Enemies/{sound}")));
    }
}
