/*
 * Starts small scenes through Playtest and checks which root objects outlive a scene change and
 * how a build with customBuild set behaves. Each test drives the game by ticks and then reads
 * shared references such as Current.God. Scene text has to be in Playtest.Content before anything
 * opens that scene.
 */
using Tuvik.Game.Framework.Audio;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Services;
using Tuvik.Game.UI.Pause;

namespace Tuvik.Game.Tests.Framework;

public sealed class RootTests
{
    [Fact]
    public void ALaterRootObjectGoesAndMakesNoSecondManager()
    {
        // The second scene lists a God of its own, so a count of one shows that one of the two
        // went, and the Same check shows that it was the later one.
        var game = Playtest.Objects();
        var god = Current.God;
        Playtest.Content.Add("scenes/SecondRoot.yaml", "objects: [God]");

        game.Stage.OpenScene("SecondRoot");
        game.Tick();

        Assert.Same(god, Current.God);
        Assert.Single(game.Stage.FindAll<God>());
        Assert.Single(game.Stage.FindAll<AudioManager>());
        Assert.Single(game.Stage.FindAll<SteamController>());
    }

    [Fact]
    public void TheNotificationsFacadeStaysInTheSceneItWasMadeIn()
    {
        var game = Playtest.Objects();
        game.Stage.LoadScene(game.Stage.SceneName);
        game.Tick();

        Assert.Null(NotificationsManager.Instance);
        Assert.NotNull(AdsManager.Instance);
    }

    [Fact]
    public void ATestBuildStartsItsSlotAfreshPlaysInTheCustomRegionAndCannotLeaveForTheTitle()
    {
        var game = Playtest.Room(
            "grid: |\n  #    #\n  # @  #\n  ######\nregion: TDM",
            () => (Current.God.customBuild, Current.Save.totalCoins) = (true, 5));
        Current.Slots.SaveGame();
        Assert.Equal(Regions.CUSTOM, Current.Room._thisRegion);

        // A new manager takes the place of the one that saved 5 coins. It reads slot 1 as 0 coins,
        // since customBuild is on.
        Current.Slots.Entity.Destroy();
        Template.Named(nameof(SaveLoadManager)).Create().KeepAcrossScenes();
        Assert.Equal(0, Current.Slots.LoadSaveDataFile(1).totalCoins);

        Current.Room.PauseGame();
        game.Find<SetupCanvas>().BackToNewGameScene();
        game.Tick(3);
        Assert.Equal(("TestRoom", true), (game.Stage.SceneName, Current.Room.paused));
    }

    [Fact]
    public void ATestBuildBootsStraightIntoPlay()
    {
        // The boot object is alone in its scene, so play is reached only through its sceneToLoad.
        Playtest.Content.Add("scenes/TestBoot.yaml", "objects:\n  Boot: { XBoxControlllerSceneManager: { sceneToLoad: SecondRoot } }");
        Playtest.Content.Add("scenes/SecondRoot.yaml", "objects: [God]");
        var game = Playtest.Scene("TestBoot", () => Current.God.customBuild = true);
        game.Until(() => game.Stage.SceneName == "SecondRoot");
        game.Tick();

        Assert.Equal(GameInputManager.ControllerMapType.Default, Current.Input.currentControllerMap);
        Assert.True(Current.Hud.mainCanvas.Enabled);
    }
}
