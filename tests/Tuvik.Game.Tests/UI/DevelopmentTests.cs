/*
 * Tests the development tools through key presses: the debug keys, the debug panel with its save
 * cheats, and the overlays of a separate scene. The shared room holds what the keys act on: two
 * exits, a crystal, two walkers and the panel object. xUnit builds a new instance of the class for
 * each test, so each starts from a freshly made room and leaves its save edits behind. State is
 * read back through the static Current, which the running game fills.
 */
using Tuvik.Game.Enemies;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Development;

namespace Tuvik.Game.Tests.UI;

public sealed class DevelopmentTests
{
    private readonly Playtest game = Playtest.Room("""
        region: TDM
        exits: { LeftBottom: a, RightBottom: b }
        legend: { W: Walker }
        grid: |
          <                  >
          <  @    *  W  W    >
          ####################
          ####################
          ####################
        objects: [DebugPanel]
        """);

    [Fact]
    public void TheKeysKillCollectProtectAndGoRoundTheExits()
    {
        // The damage comes after the debug keys on purpose: hit points still at FullHP show that
        // the protection was in force when the hit landed.
        game.Tick(5);
        game.Press(Actions.Debug1, Actions.Debug5, Actions.Debug8);
        Current.Hero!.Damage(Vector2.Zero, 1, null);
        Assert.Null(game.Stage.SceneRoots.FirstOrDefault(root => root.Get<BaseEnemy>() is not null));
        game.Until(() => Current.Room._thisSceneSavedData.comboStats == SavedLevelData.Done, seconds: 2);
        Assert.Equal((1, GameSaveData.FullHP), (Current.Room.totalCrystalsCollected, Current.Save.currentHP));

        game.Press(Actions.Debug2);
        // Each press moves the hero to another exit, so the two presses must end at two different
        // x positions, here 14 units apart.
        Assert.Equal(13.5f, Current.Hero.Position.X);
        game.Press(Actions.Debug2);
        Assert.Equal(-0.5f, Current.Hero.Position.X);
    }

    [Fact]
    public void ThePanelEquipsNothingTwiceAndGivesTheInputBack()
    {
        // Slots follow the order of equipedItems, not the list that was used. Choosing 1 in the
        // third list gives [OldClock], then 7 in the second adds Magnet, and asking for OldClock
        // again changes nothing. Choosing 0, "None", in the first list therefore removes OldClock,
        // although it was picked in the third.
        var lists = DebugPanel.Instance!.itemSlots;
        game.Tick();
        game.Press(Actions.Debug9);

        lists[2].Choose(1);
        lists[1].Choose(7);
        lists[1].Choose(1);
        Assert.Equal([ItemType.OldClock, ItemType.Magnet], Current.Save.equipedItems);
        lists[0].Choose(0);
        Assert.Equal([ItemType.Magnet], Current.Save.equipedItems);

        game.Press(Actions.UIBack);
        Assert.Equal(GameInputManager.ControllerMapType.Default, Current.Input.currentControllerMap);
    }

    [Fact]
    public void ThePanelNamesItemsInTheGamesLanguageAndSaysWhatATypedNameDoesNotName()
    {
        var panel = DebugPanel.Instance!;
        game.Tick();
        game.Press(Actions.Debug9);
        Assert.Equal(["None", "Old Clock", "Platinum Medal"], panel.itemSlots[0].options.Take(3));

        // An unknown scene name must leave the panel open, since the message is shown in its own
        // status line. The arena cheat reports to the same line, and closing and reopening the
        // panel empties it.
        panel.OpenScene("tdm_99_Nowhere");
        Assert.Equal(("No scene has the name “tdm_99_Nowhere”", true), (panel.status.Text, panel.panel.IsActive));
        game.Find<SaveCheats>().UnlockArena("tdm_a_Nowhere");
        Assert.Equal("No arena has the name “tdm_a_Nowhere”", panel.status.Text);
        game.Press(Actions.UIBack, Actions.Debug9);
        Assert.Equal("", panel.status.Text);
    }

    [Fact]
    public void SaveEditsSurviveAReload()
    {
        var cheats = game.Find<SaveCheats>();
        cheats.UnlokNPC_TuvikFire(true);
        cheats.UnlockAlgunsAnimals();
        cheats.ClearAllMap();

        // The reload stands between the edits and the checks, so an edit that lived only in the
        // loaded dictionaries would be lost here.
        Current.Save.LoadDictionaryStrings();

        Assert.Equal((true, 11), (Current.Save.bossKilled["Fire"], Current.Save.unlockedAnimals.Count(creature => creature.Value)));
        Assert.True(Current.Slots.GetSceneData("tdm_01_Trailhead")!.wasDiscovered);
    }

    [Fact]
    public void ThePanelsSwitchesShowTheSaveThatWasLoaded()
    {
        game.Tick();
        // The save is changed directly and before the panel opens, so the switches can only be
        // right if they are read from the save on opening.
        Current.Save.bossKilled["Rock"] = true;
        Current.Save.rescuredAlfredo = true;
        game.Press(Actions.Debug9);

        var cheats = game.Find<SaveCheats>();
        Assert.Equal([false, true, false, false], cheats.traders.Select(toggle => toggle.on));
        Assert.Equal([false, false, false, true, false], cheats.forms.Select(toggle => toggle.on));
    }

    [Fact]
    public void TheOverlayStepsTheCameraModeBackWithDash()
    {
        // This scene replaces the room from the field as the one under test, so keys go to overlay
        // and not to game.
        var overlay = Playtest.Scene("dev_Overlays");
        overlay.Tick(5);
        var line = overlay.Find<VsyncTest>().cameraModeText;
        Assert.Equal("Camera Mode = LateUpdate", line.Text);
        overlay.Press(Actions.Dash);
        overlay.Press(Actions.Dash);
        overlay.Tick();
        Assert.Equal("Camera Mode = AfterDraw", line.Text);
    }

    [Fact]
    public void TheOverlayNamesEachPadsBindingsByTheirElements()
    {
        var overlay = Playtest.Scene("dev_Overlays");
        overlay.PlugIn();
        overlay.Wait(0.5f);

        var text = overlay.Find<DebugText>().debugTextBox.Text;
        Assert.Contains("Action \"AxisX\" is bound to \"DPadLeft\"", text);
    }
}
