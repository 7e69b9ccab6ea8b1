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
}
