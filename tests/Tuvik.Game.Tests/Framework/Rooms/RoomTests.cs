/*
 * Plays whole rooms to check what survives a change of room: the hero, the save, lives, control,
 * music and map. The static constructor adds small linked rooms to the shared Playtest.Content,
 * and the tests load them by name with Playtest.Scene. A change is started by walking, by
 * CollidedWithExit, by LoadSceneDirectly or by RestartScene, and takes ticks to finish, so tests
 * wait or tick before reading Current and the stage. The last tests feed MapManager region text
 * directly and need no room.
 */
using Tuvik.Game.Framework.Decor;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Services;
using Tuvik.Game.Story;
using Tuvik.Game.Tests.Services;
using Tuvik.Game.UI.Map;
using static Tuvik.Game.Tests.Services.LoopbackServer;
using Way = Tuvik.Game.Framework.God.EnterInSceneWays;

namespace Tuvik.Game.Tests.Framework.Rooms;

public sealed class RoomTests
{
    /// <summary>
    /// Runs once, before the first test of the class, so the rooms exist by the time a test loads
    /// one by name.
    /// </summary>
    static RoomTests()
    {
        Add("West", "exits: { RightBottom: East }", "#  @  f    H   >");
        Add("East", "exits: { LeftBottom: West }", "<   N    T  @  #");
        Add("Lair", "controller: { bossScene: true, bossTotemRoomName: East }", "#  @  N        #");
        Add("Border", "exits: { RightBottom: Beyond }", "#  @           >");
        Add("Beyond", "exits: { LeftBottom: Border, RightBottom: Further }", "<  @           >", Regions.FLIN);
        Add("Further", "exits: { LeftBottom: Beyond }", "<  @           #", Regions.FLIN);
        Add("Pit", "controller: { isArena: true }", "#  @  N        #");

        // The floor must be 16 characters wide to match the solid lines. Its first and last
        // characters are repeated in the row above, so an exit marked < or > is two cells high and
        // a wall stays closed.
        static void Add(string name, string extra, string floor, Regions region = Regions.TDM) =>
            Playtest.Content.Add($"rooms/{name}.yaml", $$"""
            region: {{region}}
            {{extra}}
            legend: { f: Moonflower, H: HealingPoint, N: NpcPoint, T: TeleportPoint }
            grid: |
              ################
              {{floor[0]}}              {{floor[^1]}}
              {{floor}}
              ################
              ################
              ################
            """);
    }

    [Fact]
    public void TheSameHeroWalksThroughAnExitAndBackAndTheRoomRemembers()
    {
        var game = Playtest.Scene("West");
        var hero = Current.Hero!;
        // Hangs the hero under an object of the room he is about to leave; he must not be
        // destroyed along with it.
        hero.Entity.SetParent(game.Find<InteractiveObjectsBG>().Entity);

        game.Hold(Actions.Right);
        game.Until(() => game.Stage.SceneName == "East");
        game.Release(Actions.Right);
        Assert.Same(hero, Current.Hero);
        Assert.Equal(new Vector2(-0.5f, 0), hero.Position);

        game.Hold(Actions.Left);
        game.Until(() => game.Stage.SceneName == "West");
        // Coming back through West's right-hand exit puts him beside that exit, not at the @ where
        // the room first placed him.
        Assert.Equal(new Vector2(9.5f, 0), hero.Position);
        Assert.False(Current.Room.isFirstTime);
        // The flower he passed on the way out is in bloom on his return, although the room was
        // loaded anew.
        Assert.True(game.Find<InteractiveObjectsBG>().animator.IsPlaying("Bloom"));
    }

    [Fact]
    public void AHeroCarriedOutOfAScriptedSceneSteersInTheNextRoom()
    {
        var game = Playtest.Scene("West");
        Cutscene.TakeControl();
        // Calls the exit directly, because a hero under a cutscene's control cannot be steered
        // into it.
        Current.Room.CollidedWithExit("East");
        game.Until(() => game.Stage.SceneName == "East");
        game.Wait(0.5f);

        var start = Current.Hero!.Position.X;
        game.Hold(Actions.Right);
        game.Wait(0.5f);
        Assert.True(Current.Hero.canUseController);
        Assert.True(Current.Hero.Position.X > start + 1, $"he stayed at {Current.Hero.Position.X}");
    }

    /// <summary>
    /// The places are the N, T and @ in East's floor, at columns 4, 9 and 12; column less 2.5 gives
    /// the x, so 4 becomes 1.5.
    /// </summary>
    [Theory]
    [InlineData(Way.NPC, 1.5f)]
    [InlineData(Way.Teleport, 6.5f)]
    [InlineData(Way.LoadDirectly, 9.5f)]
    public void ADirectLoadPutsANewHeroAtItsEntryPointWithControl(Way way, float x)
    {
        var game = Playtest.Scene("West");
        var hero = Current.Hero!;
        Current.Input.UIControl();
        // Must be set before the load, which reads it to choose the entry point.
        Current.God.enterInSceneWay = way;

        Current.Room.LoadSceneDirectly("East");
        game.Tick();

        // Unlike a walk through an exit, a direct load replaces the hero.
        Assert.True(hero.IsDestroyed);
        Assert.Equal(x, Current.Hero!.Position.X);
        Assert.Equal(GameInputManager.ControllerMapType.Default, Current.Input.currentControllerMap);
    }

    [Fact]
    public void TheFileWrittenOnTheWayIntoABossRoomHoldsTheCrystalsOfTheRoomLeft()
    {
        var storage = new MemoryStorage();
        var game = Playtest.Scene("West", configure: options => options with { Device = new Device(storage) });
        Current.Slots.NewGame(2);
        Current.Manager!.ReceiveCrystals(12);

        Current.Room.LoadSceneDirectly("Lair");
        game.Tick(2);

        // Starts a second game on the same storage, so the 12 crystals can only come from the file
        // written on the way into the boss room.
        Playtest.Scene("West", configure: options => options with { Device = new Device(storage) });
        Assert.Equal(12, Current.Slots.LoadSaveDataFile(2).totalCrystals);
    }

    /// <summary>
    /// With lives left, a restart reloads the same room, except that the boss room Lair sends the
    /// hero to its totem room East. With none left, both go back to the checkpoint West and the
    /// lives are refilled to 3.
    /// </summary>
    [Theory]
    [InlineData("East", 2, "East", 2)]
    [InlineData("East", 0, "West", 3)]
    [InlineData("Lair", 2, "East", 2)]
    [InlineData("Lair", 0, "West", 3)]
    public void ARestartGoesBackAsFarAsTheRoomAndTheLivesSay(string room, int lives, string expectedRoom, int expectedLives)
    {
        var game = Playtest.Scene(room);
        (Current.Save.currentLives, Current.Save.checkPointScene) = (lives, "West");

        Current.Room.RestartScene();
        game.Tick(2);

        Assert.Equal((expectedRoom, expectedLives), (game.Stage.SceneName, Current.Save.currentLives));
    }

    [Fact]
    public void AGameOverInAnArenaFightBoughtInTheHubWalksTheSameHeroBack()
    {
        // Entering by way of an NPC is what marks the arena fight as one bought in the hub, so
        // running out of lives leads there and not to a checkpoint.
        var game = Playtest.Scene("Pit", () => Current.God.enterInSceneWay = Way.NPC);
        var manager = Current.Manager;
        Current.Save.currentLives = 0;

        Current.Room.RestartScene();
        game.Until(() => game.Stage.SceneName == RoomNames.Hub);
        game.Tick();

        Assert.Same(manager, Current.Manager);
        Assert.True(AdsManager.Instance!.adsTimer > 0, "a game over puts the next advert off");
    }

    [Fact]
    public void WhileTheNetworkIsDownPlayWaitsBehindItsPanelAndThePauseMenuStaysShut()
    {
        // Three failed replies take the connection down and the fourth brings it back, so the
        // number of replies sets how long the outage lasts.
        using var server = new LoopbackServer(Reply("", 503), Reply("", 503), Reply("", 503), Reply("up"));
        var storage = new MemoryStorage();
        // Points the game's probe at the local server; the file has to be in the storage before
        // the scene is built on it.
        storage.Write(ServiceSettings.FileName, System.Text.Encoding.UTF8.GetBytes($$"""{"probeUrl":"{{server.Address}}"}"""));
        var game = Playtest.Scene("West", configure: options => options with { Device = new Device(storage) });
        (Current.God.blockDisconnected, AdsManager.ADS_INTERSTITIAL_ENABLED, AdsManager.Instance!.currentDelay) = (true, true, 0);
        Await(game, () => !Connectivity.Connected, seconds: 30);

        // The block is expected after a change of room, so the test walks into one once the
        // connection is known to be down.
        Current.Room.CollidedWithExit("East");
        game.Until(() => game.Stage.SceneName == "East");
        game.Until(() => Current.Hud.IsBlockedForConnection);
        game.Tick(2);
        Assert.True(Current.Room.paused && Current.Hud.setupCanvas.IsActive);
        // Neither way of leaving a menu may resume play while the panel is up.
        game.Tap(Key.Escape);
        game.Tap(Actions.UIBack);
        Assert.True(Current.Room.paused);

        Await(game, () => Connectivity.Connected);
        game.Tick(2);
        Assert.False(Current.Hud.IsBlockedForConnection);
        // The return of the network removes only the panel. The room stays paused until the player
        // goes back, which works again now.
        game.Tap(Actions.UIBack);
        Assert.False(Current.Room.paused);
    }

    [Fact]
    public void LosingFocusPausesPlayButNotAMenu()
    {
        var game = Playtest.Scene("West");
        game.Tick();
        Current.Input.UIControl();
        game.Stage.NotifyFocusChanged();
        Assert.False(Current.Room.paused);

        Current.Input.DefaultController();
        game.Stage.NotifyFocusChanged();
        // Focus changes twice, as when the player leaves and returns; the second change must not
        // undo the pause.
        game.Stage.NotifyFocusChanged();
        Assert.Equal((true, 0f), (Current.Room.paused, Clock.Scale));
    }

    [Fact]
    public void TheResetSceneReplacesTheRootAndTheHudButKeepsTheSlot()
    {
        // The slot is chosen in prepare, and its number is the one thing expected to outlive the
        // old root and HUD.
        var game = Playtest.Scene("West", () => Current.Slots.NewGame(2));
        var (god, hud) = (Current.God, Current.Hud);

        Current.Hud.ResetGame();
        game.Until(() => game.Stage.SceneName == RoomNames.FirstRoom);

        Assert.True(god.IsDestroyed && hud.IsDestroyed);
        Assert.Equal((2, Regions.TLAIR), (Current.Slots.currentSaveSlot, Current.Save.currentRegion));
    }

    [Fact]
    public void AMultiplayerRoomLeavesTheRoomsWorkAtWakeUndone()
    {
        var game = Playtest.Room("region: TDM\ncontroller: { isMultiplayer: true }\ngrid: |\n  ####\n  #@ #\n  ####\n  ####\n  ####");
        game.Tick(2);
        // An ordinary room records itself in the save as the current scene; a multiplayer one must
        // leave that entry alone.
        Assert.NotEqual(game.Stage.SceneName, Current.Save.currentScene);
    }

    [Fact]
    public void AnotherRegionSwitchesTheMapAndTheMusicOnceForAllItsRooms()
    {
        const string Forest = "event:/Music/InfestedForest";
        var game = Playtest.Scene("Border");
        // Right stays held to the end, so the hero walks through both exits without another press.
        game.Hold(Actions.Right);

        game.Until(() => game.Stage.SceneName == "Beyond");
        var map = MapManager.Instance!.mapDataFile;
        Assert.Equal((Regions.FLIN, true, 1), (Current.Save.currentRegion, Current.Hud.changeRegion.IsActive, Sounds.Current.TimesPlayed(Forest)));
        Assert.Equal(MapManager.GetRegionMap(Regions.FLIN), map);

        game.Until(() => game.Stage.SceneName == "Further");
        // Further lies in the same region as Beyond, so the count stays at 1 and the map is
        // unchanged, while the music must still be looping.
        Assert.Equal((1, map), (Sounds.Current.TimesPlayed(Forest), MapManager.Instance.mapDataFile));
        Assert.True(Sounds.Current.IsLooping(Forest));
    }

    [Fact]
    public void ARegionTextSkipsLinesThatAreEmptyMalformedOrRepeated()
    {
        Playtest.Objects();

        // Only the first line survives: the second is empty, the third has no name, the fourth
        // holds broken JSON and the fifth repeats a, whose first region of 2 is kept. Its level
        // name comes from the text before the equals sign.
        MapManager.Instance!.LoadMapData("a={\"region\":2}\n\nrubbish\nb={oops\na={\"region\":3}\n");

        var (name, record) = Assert.Single(MapManager.Instance.mapData);
        Assert.Equal(("a", "a", 2), (name, record.levelName, record.region));
    }

    [Fact]
    public void ARegionLineGivesItsRoomsPlaceAndExitsUnderTheLinesName()
    {
        Playtest.Objects();
        const string Line = """
            a={"levelName":"b","region":12,"roomPosition":{"x":3,"y":-2},"roomSize":{"x":2,"y":1},"exitRightBottom":{"roomName":"c","exitId":7,"exitPosition":{"x":5,"y":-1.5}},"levelType":0}
            """;

        MapManager.Instance!.LoadMapData(Line);

        var record = MapManager.Instance.GetLevelData("a");
        // The record is called a, after the line's own name, although the JSON says b.
        Assert.Equal(("a", 12, new Vector2(3, -2), new Vector2(2, 1)), (record.levelName, record.region, record.roomPosition, record.roomSize));
        var exit = Assert.Single(record.Exits);
        Assert.Equal(("c", 7, new Vector2(5, -1.5f)), (exit.roomName, exit.exitId, exit.exitPosition));
        // An exit missing from the JSON holds the NoRoom and NoExit markers and is left out of
        // Exits, which therefore has one entry.
        Assert.Equal((ExitData.NoRoom, ExitData.NoExit), (record.exitLeftTop.roomName, record.exitLeftTop.exitId));
        // Checks that the game's own region text spells the position key as the sample line does.
        Assert.Contains("\"roomPosition\":{\"x\":", MapManager.GetRegionMap(Regions.TDM));
    }
}
