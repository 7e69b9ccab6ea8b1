using Tuvik.Game.Finale.NightmareKing;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Story;
using Tuvik.Game.Tests.Story;
using static Tuvik.Game.Finale.NightmareKing.NightmareKingBoss;

namespace Tuvik.Game.Tests.Finale;

public class NightmareKingTests
{
    private static NightmareKingBoss King => Stage.Current.Find<NightmareKingBoss>()!;

    [Fact]
    public void EveryLayoutComesOnceASweepAndTheCycleNeverHangs()
    {
        var game = Begin();
        var count = King.arena.contentsPrefabs.Length;
        var seen = new List<string>();
        while (seen.Count < 2 * count + 1)
        {
            var before = King.arena.sceneContent;
            Survive(game, () => King.arena.sceneContent != before);
            seen.Add(King.arena.sceneContent!.Entity.Name);
        }

        Assert.Equal("MeadowSet", seen[0]);
        Assert.Equal(count, seen.Take(count).Distinct().Count());
        Assert.Equal(count, seen.Skip(count).Take(count).Distinct().Count());
    }

    [Fact]
    public void TheFirstLayoutDoesNotWallTheHeroIn()
    {
        var game = Begin();
        game.Until(() => King.state == BossState.ChangingScene);
        while (King.arena.sceneContent is null)
        {
            Cutscene.PlaceHero(new Vector2(3, 2.1f));
            game.Tick();
        }

        Assert.Equal(King.arena.initialTuvikPosition.X, Current.Hero!.Position.X, 0.1f);
    }

    [Fact]
    public void OneHitEndsAVolleyAndTwoAnOrb()
    {
        var game = Begin();
        Survive(game, () => Stage.Current.Find<NightmareBullet>() is not null);
        King.Damage(1);
        Survive(game, () => King.state == BossState.Moving, seconds: 1.2f);

        Survive(game, () => King.weapons.missile is not null);
        King.Damage(1);
        game.Tick(5);
        Assert.NotNull(King.weapons.missile);
        King.Damage(1);
        game.Tick(5);
        Assert.Null(King.weapons.missile);
    }

    [Theory]
    [InlineData(God.EnterInSceneWays.Exit, "EvilTuvik", 1)]
    [InlineData(God.EnterInSceneWays.NPC, RoomNames.Hub, 0)]
    public void ALastHitUnderTheCurtainClearsTheStageAndLeadsOn(God.EnterInSceneWays way, string next, int wins)
    {
        var game = Begin(way);
        var arena = King.arena;
        game.Until(() => arena.sceneContent is not null);
        King.Damage(King.life);
        game.Tick(2);
        Assert.False(arena.flashImage.Entity.IsActive);
        Assert.Null(arena.sceneContent);
        game.Until(() => Stage.Current.SceneName == next);
        Assert.Equal(wins, Current.Save.bossKilledIndex);
    }

    [Theory]
    [InlineData(God.EnterInSceneWays.Exit, 3, RoomNames.FinalBoss)]
    [InlineData(God.EnterInSceneWays.Exit, 1, RoomNames.Hub)]
    [InlineData(God.EnterInSceneWays.NPC, 3, RoomNames.Hub)]
    public void AHeroWhoStandsStillLosesAndIsSparedTheSpeechOnHisRetry(God.EnterInSceneWays way, int lives, string next)
    {
        var game = Begin(way);
        Current.Save.currentLives = lives;
        var first = King;
        game.Until(() => !first.Exists(), seconds: 40);
        game.Tick(5);
        Assert.Equal(next, Stage.Current.SceneName);
        game.Until(() => Audience.IsFree);
    }

    private static Playtest Begin(God.EnterInSceneWays way = God.EnterInSceneWays.Exit)
    {
        var game = Playtest.Scene(RoomNames.FinalBoss, () => (Current.God.enterInSceneWay, Current.Save.completedTutorial) = (way, true));
        game.Tick(3);
        Assert.Equal("nighmareKing:evil_beforefirstboss1", game.HearOut()[0]);
        return game;
    }

    private static void Survive(Playtest game, Func<bool> goal, float seconds = 45) => game.Until(() =>
    {
        Current.Hero!.invulnerable = true;
        return goal();
    }, seconds);
}
