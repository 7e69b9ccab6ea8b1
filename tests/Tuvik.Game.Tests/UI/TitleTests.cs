/*
 * Plays the title screen: the way from the logo through the story to the first room, the save
 * slots, the question before quitting, and the notices about saves that could not be read or
 * written. Each test must set the game field first, directly or through OpenWith, because Scene
 * and Box read it. Records reach the title either through Current.Slots in the opening callback or
 * as bytes written to a storage before the scene is opened. Tests then wait 1.2 seconds before
 * they act on the title.
 */
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Saves.Format;
using Tuvik.Game.UI.Hud;
using Tuvik.Game.UI.Title;

namespace Tuvik.Game.Tests.UI;

public sealed class TitleTests
{
    /// <summary>
    /// Null until the test opens a scene. xUnit creates a new instance for each test case, so no
    /// game is carried over from one to another.
    /// </summary>
    private Playtest game = null!;

    private string Scene => game.Stage.SceneName;

    /// <summary>
    /// Counts story pages by their sounds, Intro01 to Intro06: with three pages begun the sum is 3.
    /// A sound played twice would raise it as well, so a page shown again would be noticed.
    /// </summary>
    private static int PagesShown =>
        Enumerable.Range(1, 6).Sum(page => Sounds.Current.TimesPlayed($"event:/SFX/Cutscenes/Intro0{page}"));

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    [InlineData("touch")]
    public void OneDeviceLeadsFromTheLogoThroughTheStoryToTheFirstRoom(string device)
    {
        game = Playtest.Scene(TuvikGame.FirstScene, touch: device == "touch");
        // Keyboard and pad ignore the name and confirm whatever has the focus, so they also test
        // that the right button is focused. Touch has to click the named box.
        Action<string> confirm = device switch
        {
            "keyboard" => _ => game.Tap(Key.Enter),
            "pad" => _ => game.Tap(PadControl.South),
            _ => name => game.Click(Box(name)),
        };
        if (device == "pad")
        {
            game.PlugIn();
        }

        game.Until(() => Scene == RoomNames.Title);
        // A confirm given the moment the title appears does nothing: 1.2 seconds later the title
        // is still the scene.
        confirm("Begin");
        game.Wait(1.2f);
        Assert.Equal(RoomNames.Title, Scene);
        // Without a save there is nothing to continue, and a touch device offers no Quit.
        Assert.Equal((false, device != "touch"), (Box("Continue").IsShown, Box("Quit").IsShown));

        confirm("Begin");
        game.Until(() => Scene == "Intro", seconds: 0.6f);
        for (var page = 1; page <= 6; page++)
        {
            game.Until(() => PagesShown == page, seconds: 1.3f);
            // The first confirm on a page does not turn it, so 1.3 seconds later the count is the
            // same; the second one turns it. On page 6 the second leads out of the story.
            confirm("Advance");
            game.Wait(1.3f);
            Assert.Equal(("Intro", page), (Scene, PagesShown));
            Assert.Equal(page == 5, game.Stage.Find("Road")!.IsActive);
            confirm("Advance");
        }

        game.Until(() => Scene == RoomNames.FirstRoom, seconds: 0.5f);
        Assert.Equal(GameInputManager.ControllerMapType.Default, Current.Input.currentControllerMap);
        // A game begun without any saves goes into slot 1, and its file already exists on entering
        // the first room.
        Assert.True(Current.Slots.SaveDataFileExist(1));
    }

    [Fact]
    public void TheKeyScreenReturnsToTheTitlesSettings()
    {
        game = Playtest.Scene(RoomNames.Title);
        game.Wait(1.2f);
        game.Click(Box("Options"));
        game.Wait(0.5f);
        game.Click(Box("Keyboard"));
        var keys = game.Stage.Find("KeyboardScreen")!;
        // The key screen takes the place of the settings: it is active while the Language row is
        // hidden.
        Assert.Equal((true, false), (keys.IsActive, Box("Language").IsShown));

        game.Tap(Key.Escape);
        game.Tick(2);
        Assert.Equal((false, true, false), (keys.IsActive, Box("Language").IsShown, Box("Continue").IsShown));
    }

    [Theory]
    [InlineData(false, "Boot", 0)]
    [InlineData(true, "Logo", 75.5f)]
    public void AGameGoesOnWhereItWasSavedOrOutsideTheBossGate(bool inBossRoom, string expected, float timeAttack)
    {
        // Boot and Logo serve as two scenes that can be told apart. Outside a boss room the game
        // goes on in currentScene, inside one in lastTotemRoom.
        var record = new GameSaveData { totalCoins = 1, currentScene = "Boot", lastTotemRoom = "Logo" };
        (record.currentSceneIsBoss, record.timeAttack) = (inBossRoom, timeAttack);
        OpenWith((2, record));
        game.Tap(Actions.UIConfirm);
        var labels = game.Stage.FindAll<SavedSlotScreenItem>().Select(row => row.text.Text);
        // Slot 2 is the middle row, and a single coin is written in the singular.
        Assert.Equal(["Empty", "1 Combo coin", "Empty"], labels);

        var cursorSounds = Sounds.Current.TimesPlayed("event:/SFX/UI/Cursor");
        // Both neighbours of slot 2 are empty, so the selection has nowhere to go and the cursor
        // sound must not play.
        game.Press(Actions.Down, Actions.Up, Actions.Down);
        Assert.Equal(cursorSounds, Sounds.Current.TimesPlayed("event:/SFX/UI/Cursor"));

        // The selected slot stands out as far as the title's selected row.
        game.Wait(0.5f);
        var standOut = game.Find<NewGameScreen>().posiSelected;
        // Half a second lets the row finish sliding out, and rounding to one decimal absorbs what
        // remains of the movement.
        Assert.Equal([0, standOut, 0], game.Stage.FindAll<SavedSlotScreenItem>().Select(row => MathF.Round(row.Entity.Require<Box>().Shift.X, 1)));
        game.Press(Actions.UIConfirm);
        game.Until(() => Scene != RoomNames.Title);
        Assert.Equal((expected, 2, 1), (Scene, Current.Slots.currentSaveSlot, Current.Save.totalCoins));
        // The clock runs on only if the record already held time: 75.5 starts it, 0 does not.
        Assert.Equal(timeAttack != 0, TimeAtack.timeAtack!.countTime);
    }

    [Fact]
    public void OverwritingAsksFirstAndLaterPicksCannotChangeTheSlot()
    {
        OpenWith((1, new() { totalCoins = 5 }), (2, new() { totalCoins = 7 }));
        // Down passes Continue, the first confirm opens the slots, the second picks slot 1 and
        // raises the question, and Back returns to the slots with nothing overwritten.
        game.Press(Actions.Down, Actions.UIConfirm, Actions.UIConfirm, Actions.UIBack);
        Assert.Equal((false, true), (Box("Overwrite").IsShown, Box("Slots").IsShown));

        game.Tap(Actions.UIConfirm);
        // Calls the pick directly while the question about slot 1 is open. Neither this nor the
        // presses after the confirmation may turn the overwrite towards slot 2.
        game.Find<SavedSlotScreen>().ItemSelected(2);
        game.Press(Actions.UIConfirm, Actions.UIBack, Actions.Down, Actions.UIConfirm);
        game.Until(() => Scene == "Intro");
        // Slot 1 is a new game with 0 coins, and slot 2 keeps its 7.
        Assert.Equal((0, 7), (Current.Slots.LoadSaveDataFile(1).totalCoins, Current.Slots.LoadSaveDataFile(2).totalCoins));
    }

    [Fact]
    public void EscapeAsksBeforeQuittingAndThePadsBackDoesNot()
    {
        OpenWith();
        game.PlugIn();
        game.Tap(PadControl.East);
        game.Tick(2);
        Assert.False(Box("Leave").IsShown);

        // The first Escape opens the question and the second one takes it back. The third, below,
        // opens it again, and only Enter requests the quit.
        game.Tap(Key.Escape);
        game.Tap(Key.Escape);
        Assert.False(Box("Leave").IsShown);

        game.Tap(Key.Escape);
        Assert.False(Device.Current.QuitRequested);
        game.Tap(Key.Enter);
        Assert.True(Device.Current.QuitRequested);
    }

    [Fact]
    public void AnUnreadableSaveIsToldOfOnceWithTheNameItWasKeptUnder()
    {
        var storage = new MemoryStorage();
        // The bytes must be in the storage before the scene opens, since the title already reports
        // on them.
        storage.Write(PlayerSettingsData.saveName, "not a save"u8);
        game = Playtest.Scene(RoomNames.Title, configure: options => options with { Device = new Device(storage) });
        game.Wait(1.2f);
        var text = game.Find<NewGameScreen>().unreadableText.Text;
        Assert.True(Box("Unreadable").IsShown);
        // The damaged file is kept under its old name with a numbered ending, and the notice gives
        // that name.
        Assert.Contains("GameSave.dat.unreadable-1", text);
        Assert.True(storage.Has("GameSave.dat.unreadable-1"));
        Assert.False(Box("Continue").IsShown);

        game.Tap(Actions.UIConfirm);
        Assert.False(Box("Unreadable").IsShown);
        // The title is opened again within the same run; the file has been moved aside and told
        // of, so no second notice may appear.
        game.Stage.OpenScene(RoomNames.Title);
        game.Wait(1.2f);
        Assert.False(Box("Unreadable").IsShown);
    }

    [Fact]
    public void ASlotWithValuesOutOfRangeIsNamedOnTheTitleAndPlaysWithinThem()
    {
        // Each of these values lies outside what the game can use: negative coins, an enormous
        // time, an unknown form and, below, an upgrade level of 9999.
        var record = new GameSaveData
        {
            totalCoins = -50,
            timeAttack = 1e12f,
            activeTuvik = (God.Tuviks)42,
            currentScene = RoomNames.FirstRoom,
            enterInSceneWay = (int)God.EnterInSceneWays.LoadDirectly,
        };
        record.upgradeLevels[(int)GameSaveData.UpgradeTye.ExtraLife] = 9999;
        var storage = new MemoryStorage();
        // The 3 at the end of the key is the slot number, which the notice then puts in the place
        // of XX.
        storage.Write(PlayerSettingsData.saveName, SaveFile.Encode(new() { data = [new() { key = "VLD_VR2_3", value = record }] }));
        game = Playtest.Scene(RoomNames.Title, configure: options => options with { Device = new Device(storage) });
        game.Wait(1.2f);
        Assert.True(Box("Unreadable").IsShown);
        Assert.Equal(Texts.Get("repairedText").Replace("XX", "3"), game.Find<NewGameScreen>().unreadableText.Text);

        game.Tap(Actions.UIConfirm);
        // Opens the slot list directly, without going through the rows of the title.
        game.Find<NewGameScreen>().ChangeDirectly(0);
        game.Tick();
        var labels = game.Stage.FindAll<SavedSlotScreenItem>().Select(row => row.text.Text);
        Assert.Equal(["Empty", "Empty", "0 Combo coins"], labels);
        game.Find<SavedSlotScreen>().ItemSelected(3);
        game.Until(() => Scene == RoomNames.FirstRoom);
        game.Wait(0.5f);
        // The upgrade level of 9999 counts as 3 extra lives, so the total is the base amount plus
        // 3.
        Assert.Equal($"3/{Current.God.baseLifeAmount + 3}", Current.Hud.life.totalLife.Text);
        Assert.Equal(God.Tuviks.BaseTuvik, Current.Save.activeTuvik);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenKeepsADamagedFileAndTellsOfEachFailureOnce()
    {
        var storage = new RefusingStorage();
        storage.Write(PlayerSettingsData.saveName, "not a save"u8);
        // Refusing begins only now, because the damaged file itself had to be written through the
        // same storage.
        storage.refuse = true;
        game = Playtest.Scene(RoomNames.Title, configure: options => options with { Device = new Device(storage) });
        game.Wait(1.2f);
        var text = game.Find<NewGameScreen>().unreadableText.Text;
        Assert.Contains(Texts.Get("unmovedText"), text);
        // Since the file could not be renamed, it must stay under its own name with its bytes
        // unchanged.
        Assert.Equal("not a save"u8.ToArray(), storage.Read(PlayerSettingsData.saveName));

        game.Tap(Actions.UIConfirm);
        PlayerSettingsData.Save();
        PlayerSettingsData.Save();
        game.Tick();
        Assert.Equal((true, "saveFailedNotAllowed"), (Current.Hud.saveFailedPanel.IsActive, Current.Hud.saveFailedText.Term.Name));
        game.Wait(7);
        // After 7 seconds the panel has closed. A further failure of the same kind must not open
        // it again.
        PlayerSettingsData.Save();
        game.Tick();
        Assert.False(Current.Hud.saveFailedPanel.IsActive);
    }

    [Fact]
    public void AllThatTheTitleCanTellOfTheSavesFitsOnTheScreenInEveryLanguage()
    {
        // A storage in use elsewhere adds one notice and three damaged slots add another, so the
        // panel has to hold both texts together.
        var storage = new RefusingStorage { inUse = true };
        GameSaveData Damaged() => new() { totalCoins = -1 };
        var slots = new PlayerSettingsData { data = [.. Enumerable.Range(1, 3).Select(slot => new PlayerSettingsData.SettingAttribute { key = $"VLD_VR2_{slot}", value = Damaged() })] };
        storage.Write(PlayerSettingsData.saveName, SaveFile.Encode(slots));
        game = Playtest.Scene(
            RoomNames.Title,
            () => Display.Current.PixelSize = new Vector2(960, 720),
            configure: options => options with { Device = new Device(storage) });
        game.Wait(1.2f);
        foreach (var code in (string[])["en", "pt", "es", "fr", "de", "it"])
        {
            Texts.SetLanguageByCode(code);
            game.Tick();
            var text = game.Find<NewGameScreen>().unreadableText.Text;
            var panel = game.Stage.Find("Unreadable")!.Find("Panel")!.Require<Box>().Bounds;
            Assert.True(text.Contains(Texts.Get("inUseText")) && text.Contains(Texts.Get("repairedText").Replace("XX", "3")), code);
            // The panel is a rectangle, so it lies within the canvas when both its lowest and its
            // highest corner do.
            Assert.True(Display.Current.Canvas.Contains(panel.Min) && Display.Current.Canvas.Contains(panel.Max), $"the notice leaves the screen in {code}");
        }
    }

    /// <summary>As a folder that may only be read: it says so for every write, once it has been told to.</summary>
    private sealed class RefusingStorage : Storage
    {
        private readonly MemoryStorage files = new();
        /// <summary>
        /// False at first, so a test can put files in place before it turns refusing on.
        /// </summary>
        public bool refuse;
        public bool inUse;

        public override bool InUseElsewhere => inUse;

        public override bool Has(string name) => files.Has(name);

        public override byte[] Read(string name) => files.Read(name);

        public override void Write(string name, ReadOnlySpan<byte> bytes)
        {
            // Refusing comes before the write, so a refused call leaves the earlier bytes
            // untouched.
            Refuse();
            files.Write(name, bytes);
        }

        protected override void Rename(string name, string newName)
        {
            Refuse();
            files.Write(newName, files.Read(name));
        }

        private void Refuse()
        {
            if (refuse)
            {
                throw new UnauthorizedAccessException("Permission denied");
            }
        }
    }

    /// <summary>
    /// Opens the title with the given records already in their slots, which the callback fills
    /// before the title is read. Without arguments the title has no saves.
    /// </summary>
    private void OpenWith(params (int Slot, GameSaveData Record)[] saves)
    {
        game = Playtest.Scene(
            RoomNames.Title, () => Array.ForEach(saves, save => Current.Slots.SaveDataToFile(save.Slot, save.Record)));
        game.Wait(1.2f);
    }

    /// <summary>
    /// Finds hidden boxes too, so callers can check that IsShown is false.
    /// </summary>
    private Box Box(string name) => game.Stage.Find(name)!.Require<Box>();
}
