using Tuvik.Game.Enemies.Lobbers;

namespace Tuvik.Game.Tests.Enemies.Lobbers;

public sealed class LobberTests
{
    private static readonly EnemyCase[] Cases =
    [
        new("LobbingPig") { Cycle = ["Walk", "LauncherPigAtacking"], HeroDistance = 6, Ranged = true },
    ];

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
            pen.Game.Until(() => !pig.Anim.IsPlaying("LauncherPigAtacking"), seconds: 2);
        }

        Assert.Equal([.. pig.fireball, pig.fireball[0]], thrown);
        Current.Hero!.invulnerable = false;
        pen.LandOnEnemy();
        Assert.False(pig.Exists());
        Assert.All(thrown, ball => Assert.True(ball.Exists()));
    }

    [Fact]
    public void AVentThrowsItsBallAgainAndAgainAndOnlyTheBallHurts()
    {
        var pen = new EnemyPen(new("LavaVent") { FacingField = "angle" }, facing: 0);
        var ball = pen.Game.Find<LavaBallSpawner>().lavaBall;
        Assert.Equal(0, Current.Room.maxSceneCombo);
        EnemyPen.PutHero(new Vector2(3, 0));
        for (var i = 0; i < 2; i++)
        {
            pen.Game.Until(() => ball.Position.Y > 4, seconds: 4);
            pen.Game.Until(() => ball.Anim.IsPlaying("LavaBallExplosion"), seconds: 2);
        }

        EnemyPen.PutHero(new Vector2(EnemyPen.Middle, 0));
        pen.Game.Wait(0.5f);
        Assert.False(pen.HeroIsHurt);
        pen.Game.Until(() => pen.HeroIsHurt, seconds: 3);
    }

    /// <summary>The ball that has just left the pig's hand.</summary>
    private static LauncherPigFireBall? InHand(LauncherPig pig) =>
        pig.fireball.FirstOrDefault(ball =>
            ball.Entity.IsActive && ball.Body.kind == BodyKind.Dynamic && Vector2.Distance(ball.Position, pig.ballSpawnPoint.Position) < 0.3f);
}
