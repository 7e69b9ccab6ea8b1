/*
 * Checks the attacks of the enemies that hold a place and strike from it: where they aim, what
 * stops them and where they end up. Most tests build an EnemyPen, wait for an animation or
 * position that marks a phase, move the hero at that moment and see whether the enemy follows or
 * keeps to its first aim. The Cases rows serve the two theories here and are also collected by
 * EnemyTests through reflection.
 */
using Tuvik.Game.Enemies;
using Tuvik.Game.Enemies.Eyes;
using Tuvik.Game.Enemies.Guards;

namespace Tuvik.Game.Tests.Enemies;

/// <summary>The wheel, the sword, the head smash and the temple's four.</summary>
public sealed class GuardianTests
{
    private static readonly EnemyCase[] Cases =
    [
        new("MysticWheel") { Height = 3, HeroDistance = 4, Cycle = ["MysticWheelAtacking"], Ranged = true },
        new("Sword") { Height = 2, Cycle = ["SwordAtacking", "SwordBackFlip"], Ranged = true },
        new("HeadSmash") { Values = "lenght: 14", Cycle = ["EnemyHeadSmash"], Ranged = true },
        new("Mummy") { Cycle = ["MummyPreAttack", "MummyAttack", "MummyIdle"], Ranged = true },
        new("Scarab") { Height = 2, Cycle = ["ScavengerPreAttack", "ScavengerIdle"], Ranged = true },
        new("Warrior") { Cycle = ["WarriorFadeOut", "WarriorFadeIn", "WarriorAttack", "WarriorAttackEnd"], Ranged = true },
        new("AtomEye") { Cycle = ["AtomEyeFront", "AtomEyeBeam_End", "AtomEyeIdle"], Ranged = true },
    ];

    /// <summary>
    /// Only the template names are passed on, so each template may stand in Cases just once: a test
    /// below looks its row up with Single, which throws on a second match.
    /// </summary>
    public static IEnumerable<object[]> Templates => Cases.Select(row => new object[] { row.Template });

    [Theory]
    [MemberData(nameof(Templates))]
    public void OneThatIsFlippedAsItIsCreatedStillAttacksTheHero(string template)
    {
        var pen = new EnemyPen(new("Walker") { HeroDistance = -3 });
        pen.Enemy.Entity.Destroy();
        var enemy = Template.Named(template).Create(new Vector2(EnemyPen.Middle, 0.4f)).Require<BaseEnemy>();
        enemy.Blink();
        enemy.Flip();

        pen.Game.Until(() => pen.HeroIsHurt, seconds: 15);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void ItOutlivesAHeroWhoIsDestroyedDuringItsAlert(string template)
    {
        // Keeps the rest of the row, such as its height and values, and only brings the hero
        // closer.
        var pen = new EnemyPen(Cases.Single(row => row.Template == template) with { HeroDistance = 2 });
        pen.Game.Wait(0.2f);
        Current.Hero!.Entity.Destroy();
        pen.Game.Wait(5);

        Assert.True(pen.Enemy.Exists());
    }

    [Fact]
    public void TheWheelRisesToHalfAUnitUnderAHeroOnALedgeAndShootsFromThere()
    {
        // The block fills (0, 0) to (4, 4), so the hero stands at height 4 and the wheel, which
        // starts at 2, has to rise to about 3.5.
        var pen = new EnemyPen(new("MysticWheel") { Height = 2 }, otherObjects: Block(2, 2, 4, 4));
        EnemyPen.PutHero(new Vector2(3.5f, 4));
        pen.Game.Until(() => pen.Enemy.Anim.IsPlaying("MysticWheelAtacking"));

        Assert.InRange(pen.Enemy.Position.Y, 3.4f, 3.5f);
    }

    [Fact]
    public void TheSwordLungesAtWhereTheHeroWasAndGoesHome()
    {
        var pen = new EnemyPen(new("Sword") { Height = 2, HeroDistance = 6 });
        var (home, spot) = (pen.Enemy.Position, new Vector2(5, 0));
        EnemyPen.PutHero(spot);
        pen.Game.Until(() => pen.Enemy.Anim.IsPlaying("SwordAtacking"));
        // Moved away once the lunge has begun, the hero must not draw the sword along: it still
        // has to reach the old spot.
        EnemyPen.PutHero(new Vector2(14, 0));

        pen.Game.Until(() => Vector2.Distance(pen.Enemy.Position, spot) < 0.1f, seconds: 1);
        Assert.Equal(-1, pen.Enemy.dir);
        pen.Game.Until(() => Vector2.Distance(pen.Enemy.Position, home) < 0.1f);
    }

    [Fact]
    public void TheSwordLungesAtAHeroWhoSlipsBehindItWithoutTurningFirst()
    {
        var pen = new EnemyPen(new("Sword") { Height = 2, HeroDistance = 7 });
        pen.Game.Wait(0.5f);
        // The hero jumps from 0.5 to 10, behind the sword. It must lunge within a tenth of a
        // second and still have its first direction.
        EnemyPen.PutHero(new Vector2(EnemyPen.Middle + 2.5f, 0));
        pen.Game.Until(() => pen.Enemy.Anim.IsPlaying("SwordAtacking"), seconds: 0.1f);

        Assert.Equal(-1, pen.Enemy.dir);
    }

    [Fact]
    public void TheMummyTurnsToAHeroBehindItAndCannotBeLandedOnWhileItWhirls()
    {
        var pen = new EnemyPen(new("Mummy") { HeroDistance = -2 });
        pen.Game.Until(() => pen.Enemy.Anim.IsPlaying("MummyAttack"));
        pen.LandOnEnemy();

        // The enemy started out facing -1, so a direction of 1 shows the turn. The landing must
        // leave its life at 2 and hurt the hero instead.
        Assert.Equal((1, 2, true), (pen.Enemy.dir, pen.Enemy.life, pen.HeroIsHurt));
    }

    [Theory]
    [InlineData("Scarab")]
    [InlineData("Warrior")]
    public void AWallEndsADashAndTheDasherReturnsToItsPlace(string template)
    {
        // The wall spans x from 4 to 5 over the full height, and the hero stands on the enemy's
        // side of it at 5.5.
        var pen = new EnemyPen(new(template) { HeroDistance = 2 }, otherObjects: Block(4.5f, 4, 1, 8));
        Current.Hero!.invulnerable = true;
        pen.Game.Until(() => pen.Enemy.Position.X < 6.2f);
        // Stops at whichever comes first, coming too close to the wall or being back home. The
        // assertion then tells the two apart, and needs the exact starting place.
        pen.Game.Until(() => pen.Enemy.Position.X < 5.3f || pen.Enemy.Position.X == EnemyPen.Middle);

        Assert.Equal(EnemyPen.Middle, pen.Enemy.Position.X);
    }

    [Fact]
    public void TheWarriorReappearsShortOfTheHeroAndStaysOutOfReachAfterHittingHim()
    {
        var pen = new EnemyPen(new("Warrior") { HeroDistance = 5 });
        var warrior = (EnemyWarrior)pen.Enemy;
        pen.Game.Until(() => warrior.Anim.IsPlaying("WarriorFadeIn"));
        // The hero's post is 7.5 - 5 = 2.5, so the warrior has to appear at about 4.5, on the side
        // it came from.
        Assert.Equal(pen.HeroPost.X + 2, warrior.Position.X, 0.05f);

        pen.Game.Until(() => warrior.Anim.IsPlaying("WarriorAttackEnd"));
        // The collider is checked just before the time runs out and again just after, which pins
        // the length to about a tenth of a second.
        pen.Game.Wait(warrior.timeInvulnerableAfterHitTuvik - 0.1f);
        Assert.False(warrior.coll.Enabled);
        pen.Game.Until(() => warrior.coll.Enabled, seconds: 0.2f);
    }

    /// <summary>
    /// In the first row the hero is at 14.5, yet the warrior has to face left: what counts is the
    /// remembered position and not where he stands. The other two rows set that position to the
    /// right and expect 1 from either facing.
    /// </summary>
    [Theory]
    [InlineData(1, "", -1)]
    [InlineData(-1, "lastTuvikPosi: [14, 0]", 1)]
    [InlineData(1, "lastTuvikPosi: [14, 0]", 1)]
    public void TheWaitingWarriorFacesWhereItLastSawTheHero(int facing, string values, int faces)
    {
        var pen = new EnemyPen(new("Warrior") { HeroDistance = 7, Values = values }, facing);
        pen.Game.Wait(0.3f);

        Assert.Equal(faces, pen.Enemy.dir);
    }

    /// <summary>
    /// Each row gives the hero's offset from the start at (7.5, 3), then the place where the charge
    /// has to end.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 14.5f, 3)]
    [InlineData(-3, 0, 0.5f, 3)]
    [InlineData(0, 3, 7.5f, 7)]
    [InlineData(0, -3, 7.5f, 0)]
    public void AHeadSmashChargesTowardTheHerosSideAndStaysAtTheWall(float dx, float dy, float x, float y)
    {
        var pen = new EnemyPen(new("HeadSmash") { Height = 3, HeroDistance = 6 });
        EnemyPen.PutHero(pen.Enemy.Position + new Vector2(dx, dy));
        pen.Game.Until(() => pen.Enemy.Body.Velocity != default);
        // The charge is already under way, so this move must not bend it. The second's wait
        // further down shows that it stays where it struck.
        EnemyPen.PutHero(new Vector2(3, 0));
        pen.Game.Until(() => pen.Enemy.Anim.IsPlaying("EnemyHeadSmash"));
        pen.Game.Wait(1);

        Assert.InRange(Vector2.Distance(new Vector2(x, y), pen.Enemy.Position), 0, 0.1f);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void TheEyeFiresUpToTheCeilingAtAHeroAboveIt(int facing)
    {
        var pen = new EnemyPen(new("AtomEye") { Values = "life: 9" }, facing);
        var eye = (EnemyAtomEye)pen.Enemy;
        // The hero hangs almost straight above the eye, 0.3 to the side it faces. The top of the
        // beam must reach the ceiling at 8 and not end at him.
        EnemyPen.PutHero(new Vector2(EnemyPen.Middle + facing * 0.3f, 5));
        pen.Game.Until(() => eye.beanRenderer.Entity.IsActive);

        Assert.Equal(8, eye.beanRenderer.Bounds.Max.Y, 0.05f);
    }

    [Fact]
    public void TheEyeGoesOnFiringWhereNoWallStopsItsBeam()
    {
        // With only Platform as a wall, the pen's rock does not stop the beam. Being hurt,
        // recovering and being hurt again proves a second shot.
        var pen = new EnemyPen(new("AtomEye") { Values = "whatIsWall: [Platform]" });
        pen.Game.Until(() => pen.HeroIsHurt);
        pen.Game.Until(() => !pen.HeroIsHurt);
        pen.Game.Until(() => pen.HeroIsHurt);
    }

    /// <summary>
    /// The position is the centre, so Block(2, 2, 4, 4) reaches from (0, 0) to (4, 4).
    /// </summary>
    private static string Block(float x, float y, float width, float height) =>
        $"{{ at: [{x}, {y}], layer: Block, BoxCollider: {{ size: [{width}, {height}] }} }}";
}
