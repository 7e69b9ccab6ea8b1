/*
 * Tests walkers that attack from a distance with a flame, a tongue or a thrown arm. EnemyPen sets
 * up one enemy and a hero at a given distance, and the tests then wait for the hero to be hurt or
 * look at the weapon itself.
 */
using Tuvik.Game.Enemies.Armed;

namespace Tuvik.Game.Tests.Enemies.Armed;

public sealed class ArmedWalkerTests
{
    private static readonly EnemyCase[] Cases =
    [
        new("FlameLizard") { Cycle = ["FireLizzardWalking", "FireLizzardPrepareAtack"], Ranged = true },
        new("Salamander") { Cycle = ["SalamandraWalking", "SalamandraHeadAtack"], HeroDistance = 4.5f, Ranged = true },
        new("Robot") { Cycle = ["Botmerang", "BotMerangAtacking"], HeroDistance = 4.5f, Ranged = true },
    ];

    [Theory]
    [InlineData("FlameLizard")]
    [InlineData("Robot")]
    public void ItTurnsOnAHeroBehindIt(string template)
    {
        // A negative distance puts the hero behind the enemy, so it must turn to dir 1 before it
        // can hurt him.
        var pen = new EnemyPen(new(template) { HeroDistance = -2.5f });
        pen.Game.Until(() => pen.HeroIsHurt, seconds: 2);

        Assert.Equal(1, pen.Enemy.dir);
    }

    [Fact]
    public void AFlameThatIsStoppedAtOnceNeverHurts()
    {
        // With atackDuration cut to 0.8 the flame is seen, but half a second later its collider is
        // still off.
        var pen = new EnemyPen(new("FlameLizard") { Values = "atackDuration: 0.8", HeroDistance = 2 });
        var lizard = (FireLizzard)pen.Enemy;
        pen.Game.Until(() => lizard.flame.IsEmitting);
        pen.Game.Wait(0.5f);

        Assert.False(lizard.flameCollider.Enabled || pen.HeroIsHurt);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ATongueReachesAHeroOnALedge(int facing)
    {
        // The ledge lies 4 units ahead on the faced side, and the hero is set just above it. The
        // tilt must be 15 to 45 degrees for both facings, so the local angle does not change sign
        // with the side.
        var ledge = $"{{ at: [{EnemyPen.Middle + facing * 4}, 1.4], layer: Platform, BoxCollider: {{ size: [1, 0.2] }} }}";
        var pen = new EnemyPen(new("Salamander"), facing, ledge);
        EnemyPen.PutHero(new Vector2(EnemyPen.Middle + facing * 4, 1.6f));
        pen.Game.Until(() => pen.HeroIsHurt, seconds: 2.5f);

        Assert.InRange(((EnemySalamandra)pen.Enemy).headTransfor.LocalAngle, 15, 45);
    }

    [Fact]
    public void ARobotTurnedAsItAppearsThrowsForwardAndItsLastThrowOutlivesIt()
    {
        // The motionless Walker only fills the pen. The robot is created by hand so that it can
        // blink and flip before its first tick.
        var game = new EnemyPen(new("Walker") { HeroDistance = -6, Values = "vel: 0" }).Game;
        Current.Hero!.invulnerable = true;
        var robot = Template.Named("Robot").Create<Botmerang>(new Vector2(9, 0));
        robot.Blink();
        robot.Flip();
        var arm = robot.arm;
        game.Until(() => arm.IsActive);
        game.Wait(0.3f);
        var thrown = arm.Position.X;
        Assert.True(thrown > robot.Position.X + 1);

        robot.Damage(robot.life);
        // The arm must still be flying on after its thrower's death, and then vanish by itself
        // within 2 s.
        game.Wait(0.2f);
        Assert.True(arm.IsActive && arm.Position.X > thrown);
        game.Until(() => !arm.Exists(), seconds: 2);
    }
}
