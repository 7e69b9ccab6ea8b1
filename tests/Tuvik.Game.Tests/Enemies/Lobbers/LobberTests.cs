/*
 * Checks the enemies that throw things in an arc: the pig with its fireballs, and the lava balls
 * that content or a vent sets off. The pig's tests follow its throwing animation, and InHand picks
 * out the ball that has just been released. The lava tests move the hero onto a trigger or a vent
 * and follow the ball's height and animation. EnemyTests collects the Cases row by reflection.
 */
using Tuvik.Game.Enemies.Lobbers;

namespace Tuvik.Game.Tests.Enemies.Lobbers;

public sealed class LobberTests
{
    private static readonly EnemyCase[] Cases =
    [
        new("LobbingPig") { Cycle = ["Walk", "LauncherPigAtacking"], HeroDistance = 6, Ranged = true },
    ];

    /// <summary>
    /// The hero stands at 4.7, at 12 behind the pig, and at 0.5 near the far wall. With a speed of
    /// 0 the pig cannot change the distance before it throws.
    /// </summary>
    [Theory]
    [InlineData(2.8f)]
    [InlineData(-4.5f)]
    [InlineData(7)]
    public void ThePigsFirstLobHitsAHeroWhoStandsStill(float distance)
    {
        var pen = new EnemyPen(new("LobbingPig") { HeroDistance = distance, Values = "vel: 0" });
        pen.Game.Until(() => pen.HeroIsHurt, seconds: 3.2f);
    }

    [Fact]
    public void ThePigRunsFromAHeroWhoIsCloseAndThenTurnsToThrow()
    {
        var pen = new EnemyPen(new("LobbingPig") { HeroDistance = 2.8f });
        // The hero is on the left at 4.7, so a positive velocity is flight. The last assertion
        // then wants the pig halted and facing him again.
        pen.Game.Until(() => pen.Enemy.Body.VelocityX > 2 * pen.Enemy.vel && pen.Enemy.Anim.IsPlaying("Flee"), seconds: 1.5f);
        pen.Game.Until(() => pen.Enemy.Anim.IsPlaying("LauncherPigAtacking"), seconds: 1);

        Assert.Equal((-1, 0f), (pen.Enemy.dir, pen.Enemy.Body.VelocityX));
    }

    [Fact]
    public void ThePigThrowsItsOwnBallsInTurnAndTheyOutliveIt()
    {
        var pen = new EnemyPen(new("LobbingPig") { HeroDistance = 6, Values = "vel: 0, life: 1" });
        var pig = (LauncherPig)pen.Enemy;
        Current.Hero!.invulnerable = true;
        var thrown = new List<LauncherPigFireBall>();
        for (var i = 0; i < 4; i++)
        {
            pen.Game.Until(() => pig.Anim.IsPlaying("LauncherPigAtacking"), seconds: 3);
            pen.Game.Until(() => InHand(pig) is not null, seconds: 2);
            thrown.Add(InHand(pig)!);
            // Lets this throw finish, or the next round would find the same animation still
            // playing and count the same ball twice.
            pen.Game.Until(() => !pig.Anim.IsPlaying("LauncherPigAtacking"), seconds: 2);
        }

        // Four throws must use the pig's three balls in order and then start over with the first.
        Assert.Equal([.. pig.fireball, pig.fireball[0]], thrown);
        Current.Hero!.invulnerable = false;
        // With a life of 1, a single landing has to remove the pig, while the balls it threw must
        // remain.
        pen.LandOnEnemy();
        Assert.False(pig.Exists());
        Assert.All(thrown, ball => Assert.True(ball.Exists()));
    }

    [Fact]
    public void ALavaBallLeapsWhenContentSaysBurstsOnWhatItMeetsAndIsGoneBelowItsStart()
    {
        // The ball starts inactive and leaps only when the hero enters one of the two triggers, at
        // x = 2 and x = 13. His post at 7.5 touches neither.
        const string Ball = "{ use: LavaBall, name: Leaper, active: false }";
        const string UnderLedge = "{ use: DetectTuvik, at: [2, 0], onEnter: \"Leaper:SetVelocity([0, 9], [10, 0.5], 1)\" }";
        const string InTheOpen = "{ use: DetectTuvik, at: [13, 0], onEnter: \"Leaper:SetVelocity([1, 9], [5, 0.5], 1)\" }";
        const string Ledge = "{ at: [10, 3.5], layer: Block, BoxCollider: { size: [2, 0.5] } }";
        var pen = new EnemyPen(new("Plant") { HeroDistance = 0 }, otherObjects: $"{Ball}, {UnderLedge}, {InTheOpen}, {Ledge}");
        pen.Enemy.Entity.Destroy();
        var ball = pen.Game.Find<LavaBall>();

        EnemyPen.PutHero(new Vector2(2, 0));
        pen.Game.Until(() => ball.Anim.IsPlaying("LavaBallExploding"), seconds: 1);
        // The underside of the ledge is at 3.5 - 0.25 = 3.25, so the ball has to burst right
        // beneath it.
        Assert.InRange(ball.Position.Y, 2.9f, 3.3f);
        // The ball must be gone before the second trigger reuses it, or the checks below could see
        // the first leap.
        pen.Game.Until(() => !ball.Entity.IsActive, seconds: 1);

        EnemyPen.PutHero(new Vector2(13, 0));
        pen.Game.Wait(0.1f);
        Assert.True(ball.Entity.IsActive && ball.Anim.IsPlaying("LavaBall"));
        pen.Game.Until(() => !ball.Entity.IsActive, seconds: 3);
        // This leap starts at 0.5 in the open, so the ball has to vanish just after it has fallen
        // back past that height.
        Assert.InRange(ball.Position.Y, 0.3f, 0.5f);
        Assert.False(pen.HeroIsHurt);
    }

    [Fact]
    public void AVentThrowsItsBallAgainAndAgainAndOnlyTheBallHurts()
    {
        // A facing of 0 leaves the vent's angle at 0, and also puts the hero's post on the vent
        // itself, at 7.5. He is moved aside before the throws are watched.
        var pen = new EnemyPen(new("LavaVent") { FacingField = "angle" }, facing: 0);
        var ball = pen.Game.Find<LavaBallSpawner>().lavaBall;
        Assert.Equal(0, Current.Room.maxSceneCombo);
        EnemyPen.PutHero(new Vector2(3, 0));
        for (var i = 0; i < 2; i++)
        {
            // Rising above 4 and then bursting makes one throw. The second round proves that the
            // vent reuses its ball.
            pen.Game.Until(() => ball.Position.Y > 4, seconds: 4);
            pen.Game.Until(() => ball.Anim.IsPlaying("LavaBallExplosion"), seconds: 2);
        }

        EnemyPen.PutHero(new Vector2(EnemyPen.Middle, 0));
        // Standing on the vent for half a second must do no harm; only then may the returning ball
        // hurt him.
        pen.Game.Wait(0.5f);
        Assert.False(pen.HeroIsHurt);
        pen.Game.Until(() => pen.HeroIsHurt, seconds: 3);
    }

    /// <summary>The ball that has just left the pig's hand.</summary>
    private static LauncherPigFireBall? InHand(LauncherPig pig) =>
        pig.fireball.FirstOrDefault(ball =>
            ball.Entity.IsActive && ball.Body.kind == BodyKind.Dynamic && Vector2.Distance(ball.Position, pig.ballSpawnPoint.Position) < 0.3f);
}
