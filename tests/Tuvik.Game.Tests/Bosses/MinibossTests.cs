/*
 * Plays the two miniboss passages through their talk, fight, win, loss and replay. Enter loads the
 * room and runs a few ticks; the talk is still waiting then, so a test calls HearOut before it
 * expects a fight. Beat wins the fight by single hits, while a loss comes from leaving the hero
 * unprotected. What a win leaves behind is checked in the save file and again on a second visit.
 */
using Tuvik.Game.Bosses.Minibosses;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Story.Dialogs;
using static Tuvik.Game.Tests.Story.Audience;

namespace Tuvik.Game.Tests.Bosses;

public class MinibossTests
{
    private const string Forest = RoomNames.ForestPassage;
    private const string Desert = RoomNames.DesertPassage;

    /// <summary>Only the skeleton's set turns to a hero from the left; the dinosaur's hero always dashes to the left.</summary>
    [Theory]
    [InlineData(Forest, "tdm_ToForest", 1, -1)]
    [InlineData(Forest, "flin_01_Eaves", 1, 1)]
    [InlineData(Desert, "dsi_01_Threshold", -1, -1)]
    [InlineData(Desert, RoomNames.Hub, 1, 1)]
    public void HeFacesHisWayAndFightsOnFromWallToWall(string room, string from, int side, int heroSide)
    {
        var game = Enter(room, () => (Current.God.enterInSceneWay, Current.Save.lastLoadedScene) = (God.EnterInSceneWays.Exit, from));
        Assert.Equal(4, game.HearOut().Count);
        var boss = game.Find<MiniBossScene>().miniBoss;
        Assert.Equal((side, side), (boss.dir, (int)boss.Entity.Scale.X));
        // Multiplying by heroSide makes the gap positive when the hero stands on the expected
        // side: with -1, a hero 6 units to the left gives 6.
        var gap = (Current.Hero!.Position.X - boss.Position.X) * heroSide;
        Assert.InRange(gap, room == Forest && heroSide > 0 ? 1 : 5, 8);

        Current.Hero.invulnerable = true;
        game.Until(() => boss.spikes[0].Entity.IsActive);
        // The first spike runs left and the last one right, whichever way the boss faces.
        Assert.Equal(-boss.spikeVel, boss.spikes[0].Body.Velocity.X, 0.01f);
        Assert.Equal(boss.spikeVel, boss.spikes[^1].Body.Velocity.X, 0.01f);
        for (var lap = 0; lap < 4; lap++, side = -side)
        {
            // Side changes sign each lap, so the boss must reach alternate ends: x above 15.5 for
            // 1, x below 6.5 for -1.
            game.Until(() => (boss.Position.X - 11) * side > 4.5f && boss.spikes[0].Entity.IsActive, 20);
            Assert.InRange(boss.Position.X, 4, 18);
            // Waiting for the last spike to go keeps the next lap from counting the same volley
            // twice.
            game.Until(() => !boss.spikes.Any(spike => spike.Entity.IsActive), 4);
        }
    }

    [Theory]
    [InlineData(Forest, "MiniBoss", "tome:tome_AfterFirstMiniboss1")]
    [InlineData(Desert, "MiniBoss2", "tome:tome_AfterDesertMiniboss1")]
    public void AWinIsSavedWithItsCoinAndOpensTheRoomForGood(string room, string key, string tomeLine)
    {
        var game = Enter(room);
        game.HearOut();
        var scene = game.Find<MiniBossScene>();
        Assert.All(scene.wallBlocks, wall => Assert.True(wall.IsActive));
        Beat(game, scene.miniBoss);
        game.Until(() => DialogBox.IsShowing);
        Assert.Equal(tomeLine, game.HearOut()[0]);
        Assert.All(scene.wallBlocks, wall => Assert.False(wall.IsActive));
        // Read back from the slot rather than from Current.Save, to prove that the win reached the
        // file.
        var file = Current.Slots.LoadSaveDataFile(Current.Slots.currentSaveSlot);
        Assert.Contains($"{key}:True", file.savedBossBool);
        Assert.Contains(room, file.playedBossString);
        Assert.Equal(1, file.totalCoins);

        // On the second visit the hero is free, the King is absent and the coin count is still 1,
        // so the win pays once.
        game.Revisit();
        game.Wait(2);
        Assert.True(IsFree);
        Assert.False(game.Find<MiniBossScene>().nightmareKingAnimator.Entity.IsActive);
        Assert.Equal(1, Current.Save.totalCoins);
    }

    [Theory]
    [InlineData(Forest, "miniboss")]
    [InlineData(Desert, "secondminiboss")]
    public void EachLostFightBringsTheNextTauntUntilTheKingStaysAway(string room, string talk)
    {
        var game = Enter(room);
        game.HearOut();
        for (var retry = 1; retry <= 4; retry++)
        {
            // Lives are filled up before each loss, so four losses in a row do not wear them down.
            Current.Save.currentLives = Current.Save.MaxLives;
            var lost = game.Find<MiniBossScene>();
            // The hero stands unprotected until he loses. The old scene object ceasing to exist is
            // the sign that the room was left, and the next Find gets the new one.
            game.Until(() => !lost.Exists(), 60);
            game.Tick(5);
            // Retries 1 to 3 bring one line each, ending in death1 to death3; the fourth brings
            // none, yet the boss is there to fight.
            Assert.Equal(retry < 4 ? [$"{Speaker.King}:npc_reidospesadelos_{talk}_death{retry}"] : [], game.HearOut());
            Assert.True(game.Find<MiniBossScene>().miniBoss.Entity.IsActive);
        }
    }

    [Theory]
    [InlineData(Forest, "MiniBoss")]
    [InlineData(Desert, "MiniBoss2")]
    public void AReplayHasNoTalkAndEndsInTheHub(string room, string key)
    {
        // Entering by way of the NPC with the boss already marked as killed is what makes this a
        // replay.
        var game = Enter(room, () => (Current.God.enterInSceneWay, Current.Save.bossKilled[key]) = (God.EnterInSceneWays.NPC, true));
        Assert.Empty(game.HearOut());
        Beat(game, game.Find<MiniBossScene>().miniBoss);
        game.Until(() => Stage.Current.SceneName == RoomNames.Hub);
    }

    private static Playtest Enter(string room, Action? prepare = null)
    {
        var game = Playtest.Scene(room, prepare);
        game.Tick(5);
        return game;
    }

    private static void Beat(Playtest game, MiniBoss boss)
    {
        // Looping on alive fits any starting life, but it ends only if the hits land, hence the
        // 1.1 s between them.
        while (boss.alive)
        {
            Current.Hero!.invulnerable = true;
            boss.TuvikHit(1, stompState: false);
            game.Wait(1.1f);
        }
    }
}
