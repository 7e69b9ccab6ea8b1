/*
 * Plays the pause menu and the settings screens behind it through simulated keys, pad buttons,
 * clicks and touches, then checks what is shown, stored and in force. Most tests build a
 * PausedRoom, open its menu with Pause, go inward with Choose or Select and outward with Back. A
 * restart is played by building a second PausedRoom on the same MemoryStorage, so only what was
 * stored can come back. State is read through statics such as Current, Device.Current and Texts,
 * so a check made after the second room was built speaks of that room.
 */
using Tuvik.Game.Framework.Audio;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Input.Prompts;
using Tuvik.Game.Framework.Input.Remapping;
using Tuvik.Game.UI.Development;
using Tuvik.Game.UI.Pause;
using Tuvik.Game.UI.Settings;

namespace Tuvik.Game.Tests.UI.Settings;

public sealed class SettingsTests
{
    private static InputPlayer Player => Current.Input.inputPlayer;

    [Theory]
    [InlineData(ControllerKind.Keyboard)]
    [InlineData(ControllerKind.Pad)]
    [InlineData(ControllerKind.Touch)]
    public void SettingsAreChangedFromThePauseMenuAndEachBackLeavesOneScreen(ControllerKind by)
    {
        // Both rooms of this test share this storage; it is the only thing handed from the first
        // to the second.
        var storage = new MemoryStorage();
        var room = new PausedRoom(by, storage).Pause().Choose("Options");
        room.StepUp("Next");
        room.Select("Music");
        room.StepUp("Music");
        var language = Texts.Language;
        // Guards the comparison after the restart: had the step changed nothing, an unchanged
        // language would prove nothing about saving.
        Assert.NotEqual("English", language);

        // Leaving by the last row must not close the screen again at its next opening.
        room.Choose("Done", "Options").Back();
        // One Back from the reopened settings must land on the pause menu, and only the next one
        // may return to play.
        Assert.True(room.Game.Find<SetupCanvas>().mainGroup.IsActive);
        room.Back();
        Assert.True(PausedRoom.IsInPlay);

        // The saved settings are put in force by GameSavedConfig, which the callback runs for this
        // second room.
        _ = new PausedRoom(by, storage, () => Current.God.GameSavedConfig());
        Assert.Equal(language, Texts.Language);
        // One step up from 0.7 gives 0.75 by keyboard and pad. By touch 0.7 is expected, which is
        // also the fallback passed here, so a key that was not stored reads the same.
        Assert.Equal(by == ControllerKind.Touch ? 0.7f : 0.75f, PlayerSettingsData.GetFloat(AudioManager.MusicVolumeKey, 0.7f));
    }

    [Theory]
    [InlineData(ControllerKind.Pad)]
    [InlineData(ControllerKind.Touch)]
    public void ADevelopmentBuildOffersItsPanelInThePauseMenu(ControllerKind by)
    {
        var room = new PausedRoom(by);
        // The flag and the panel are both in place before Pause, so the menu already has them when
        // it opens.
        Current.God.developmentBuild = true;
        Template.Named(nameof(DebugPanel)).Create();

        room.Pause().Choose("Development");
        Assert.True(DebugPanel.Instance!.panel.IsActive);
        room.Back();

        // A single Back closes the panel and resumes play at once; it does not stop at the pause
        // menu on the way.
        Assert.Equal((false, true), (DebugPanel.Instance.panel.IsActive, PausedRoom.IsInPlay));
    }

    [Theory]
    [InlineData(ControllerKind.Pad)]
    [InlineData(ControllerKind.Touch)]
    public void TheMapIsHeldByPadOrFinger(ControllerKind by)
    {
        var room = new PausedRoom(by);
        var game = room.Game;
        if (by == ControllerKind.Pad)
        {
            game.Hold(PadControl.RightShoulder);
        }
        else
        {
            var button = room.Shown("Map");
            // The button's bounds are in canvas coordinates while a touch is given in window
            // coordinates, hence the conversion.
            game.Touch(button.Canvas!.ToWindow(button.Bounds.Centre));
        }

        game.Tick(3);
        Assert.True(Current.Hud.mapCanvas.IsActive);
        // The control let go must be the one that was held: a shoulder button is released, a
        // finger is lifted.
        Action letGo = by == ControllerKind.Pad ? () => game.Release(PadControl.RightShoulder) : () => game.Lift();
        letGo();
        game.Tick(3);

        Assert.Equal((false, true), (Current.Hud.mapCanvas.IsActive, PausedRoom.IsInPlay));
    }

    [Fact]
    public void VibrationStaysOffAfterARestart()
    {
        var storage = new MemoryStorage();
        new PausedRoom(ControllerKind.Pad, storage).Pause().Choose("Options", "Vibration").Back();

        // Vibration was switched off in the first room alone, so a false here can only have come
        // through the storage.
        _ = new PausedRoom(ControllerKind.Pad, storage, () => Current.God.GameSavedConfig());
        Assert.False(Current.Input.vibrate);
    }

    [Fact]
    public void TheResolutionWrapsAndIsAppliedAtTheNextStart()
    {
        var storage = new MemoryStorage();
        var room = new PausedRoom(ControllerKind.Keyboard, storage).Pause().Choose("Options");
        room.Select("Resolution");
        // From the starting size, one step right gives a window of 576 by 324. Previous then gives
        // another window size, and two Nexts make one net step beyond 576 by 324, which is full
        // screen.
        room.Game.Tap(Actions.Right);
        Assert.Equal((false, (576, 324)), (Device.Current.IsFullScreen, Device.Current.WindowedSize));
        // The resolution field is only the label; its parent entity is the row that also holds the
        // Previous and Next buttons.
        var row = room.Game.Find<SettingsCanvas>().resolution.Entity.Parent!;
        room.Game.Click(row.Find("Previous")!.Require<Box>());
        Assert.False(Device.Current.IsFullScreen);
        Assert.NotEqual((576, 324), Device.Current.WindowedSize);
        room.Game.Click(row.Find("Next")!.Require<Box>());
        room.Game.Click(row.Find("Next")!.Require<Box>());
        room.Back();

        // GameSavedConfig is not called here, unlike in the vibration test, so full screen has to
        // be restored by the start itself.
        _ = new PausedRoom(ControllerKind.Keyboard, storage);
        Assert.True(Device.Current.IsFullScreen);
    }

    [Fact]
    public void TheScreenRowShowsWhatTheWindowIsBeforeAnythingIsChosen()
    {
        // Full screen is set on the device before the menu opens, with nothing chosen in the
        // settings, so the row has to read the device's state.
        var room = new PausedRoom(ControllerKind.Keyboard, prepare: () => Device.Current.SetFullScreen()).Pause();
        room.Choose("Options");
        room.Select("Resolution");
        var row = room.Game.Find<SettingsCanvas>().resolution;
        Assert.Equal("Full screen", row.Text);

        // A step right and a step left must cancel out, in the label as well as on the device.
        room.Game.Tap(Actions.Right);
        room.Game.Tap(Actions.Left);
        room.Game.Tick();
        Assert.Equal(("Full screen", true), (row.Text, Device.Current.IsFullScreen));
    }

    [Fact]
    public void TheScreenRowSaysWhichSizeEachChoiceGives()
    {
        var room = new PausedRoom(ControllerKind.Keyboard, device: new SmallDisplay()).Pause().Choose("Options");
        room.Select("Resolution");
        var size = room.Game.Find<SettingsCanvas>().resolutionSize!;
        // The first text is taken before any key is pressed; two steps then add the other two.
        var shown = new List<string> { size.Text };
        for (var step = 0; step < 2; step++)
        {
            room.Game.Tap(Actions.Right);
            shown.Add(size.Text);
        }

        // SmallDisplay limits the starting window to 921 by 518. 576 by 324 is below both limits
        // and stays as it is, and the last choice shows the full-screen size of 1024 by 768.
        Assert.Equal(["921 × 518", "576 × 324", "1024 × 768"], shown);
    }

    [Fact]
    public void EscapeResumesOnlyWhenLetGoAfterTheMenuHasBeenOpenASecond()
    {
        var room = new PausedRoom(ControllerKind.Keyboard).Pause();
        // This Escape comes right after the menu opened, so it must be ignored, and half a second
        // later the game is still paused.
        room.Game.Tap(Key.Escape);
        room.Game.Wait(0.5f);
        Assert.False(PausedRoom.IsInPlay);

        room.Game.Wait(0.5f);
        // The menu has now been open for a second. Holding the key is not enough: play resumes on
        // release, so both halves are checked apart.
        room.Game.Hold(Key.Escape);
        room.Game.Tick(2);
        Assert.False(PausedRoom.IsInPlay);
        room.Game.Release(Key.Escape);
        room.Game.Tick(2);
        Assert.True(PausedRoom.IsInPlay);

        // The Escape that opened the menu, held past the second, closes it when let go.
        room.Game.Hold(Key.Escape);
        room.Game.Wait(1.5f);
        Assert.False(PausedRoom.IsInPlay);
        room.Game.Release(Key.Escape);
        room.Game.Tick(2);
        Assert.True(PausedRoom.IsInPlay);

        // The Escape that leaves the settings leaves only them.
        room.Pause();
        // Waiting past the second first makes the check strict: an Escape that also reached the
        // pause menu would now be able to close it.
        room.Game.Wait(1.2f);
        room.Choose("Options");
        room.Game.Tap(Key.Escape);
        room.Game.Tick(2);
        Assert.Equal((false, true), (PausedRoom.IsInPlay, room.Game.Find<SetupCanvas>().mainGroup.IsActive));
        room.Back();

        room.Game.PlugIn();
        room.Pause();
        // The pad's East button has no such delay and resumes right after Pause, where the Escape
        // at the start of this test did not.
        room.Game.Tap(PadControl.East);
        room.Game.Tick(2);
        Assert.True(PausedRoom.IsInPlay);
    }

    [Fact]
    public void ResumingGivesTheTalkCategoryBackButRestartingDoesNot()
    {
        var room = new PausedRoom(ControllerKind.Keyboard);
        // Puts the controls in the talk category before pausing, so that resuming has something
        // other than the default to restore.
        Current.Input.InteractNPCControl();
        room.Pause().Choose("Resume");
        Assert.Equal(GameInputManager.ControllerMapType.InteractNPC, Current.Input.currentControllerMap);

        var before = Current.Room;
        room.Pause().Choose("Restart");
        // The static may be null while the rooms change over, so the wait ends only at a manager
        // that exists and is not the one from before.
        room.Game.Until(() => BaseSceneManager._baseSceneManager is { } now && now != before);
        Assert.True(PausedRoom.IsInPlay);
    }

    [Fact]
    public void ATakenKeyIsSwappedAndTheChoiceOutlastsARestartUntilItIsReset()
    {
        var storage = new MemoryStorage();
        var room = new PausedRoom(ControllerKind.Keyboard, storage).Pause().Choose("Options", "Keyboard", "Left");
        // The capture for Left is already open. Enter does not end it, as the value stored below
        // is Space and not Enter.
        room.Game.Tap(Key.Enter);
        room.Game.Tap(Key.Space);
        Assert.DoesNotContain(room.Game.Stage.FindAll<SettingsInputCanvas>(), screen => screen.isMapping);
        room.Back();
        room.Back();

        room = new PausedRoom(ControllerKind.Keyboard, storage);
        Assert.Equal((int)Key.Space, PlayerSettingsData.GetInt("Key_Keyboard_AxisX-"));
        // Space was the jump key and Left was on the left arrow. After the swap Space moves by -1
        // without jumping, and the left arrow jumps without moving.
        Assert.Equal((-1, false), Effect(room, Key.Space));
        Assert.Equal((0, true), Effect(room, Key.LeftArrow));

        room.Pause().Choose("Options", "Keyboard", "Reset", "Done", "Done", "Resume");
        // Reset removes the stored key instead of storing the default over it, and the next line
        // shows the default working again without a restart.
        Assert.False(PlayerSettingsData.HasKey("Key_Keyboard_AxisX-"));
        Assert.Equal((0, true), Effect(room, Key.Space));
    }

    [Fact]
    public void ACaptureEndsOnlyOnAKeyItTakesAndSaysWhyAKeyIsRefused()
    {
        var room = new PausedRoom(ControllerKind.Keyboard).Pause().Choose("Options", "Keyboard");
        room.Select("Jump");
        var screen = room.Game.Stage.Find<SettingsInputCanvas>()!;
        // The pad screen has a row named Jump too, so the search keeps only rows that are running;
        // Single fails if two remain.
        var request = room.Game.Stage.FindAll<SettingsInputButton>().Single(row => row.IsRunning && row.Entity.Name == "Jump").pressKeyObj;
        // Enter opens the capture and stays down. J, tapped meanwhile, is not taken, because the
        // capture listens only once the opening key has been let go.
        room.Game.Hold(Key.Enter);
        room.Game.Tick(2);
        room.Game.Tap(Key.J);
        room.Game.Release(Key.Enter);
        room.Game.Tick(2);
        Assert.True(screen.isMapping);

        // These two keys are refused: the capture stays open and the request's text changes to the
        // reason.
        foreach (var kept in new[] { Key.KeypadEnter, Key.Escape })
        {
            room.Game.Tap(kept);
            room.Game.Tick();
            Assert.Equal((true, Texts.Get("remapKept")), (screen.isMapping, request.Text));
        }

        // A click on the cover must not end the capture either; the K that follows is still taken.
        room.Game.Click(room.Game.Stage.FindAll<Box>().First(box => box.IsRunning && box.Entity.Name == "Cover"));
        Assert.True(screen.isMapping);
        room.Game.Tap(Key.K);
        room.Game.Tick();
        Assert.Equal((false, (int)Key.K), (screen.isMapping, PlayerSettingsData.GetInt("Key_Keyboard_Jump")));
    }

    [Fact]
    public void TheKeyRowsMoveWhenUpOrDownIsLetGo()
    {
        var room = new PausedRoom(ControllerKind.Keyboard).Pause().Choose("Options", "Keyboard");
        var first = Focus.Current;
        room.Game.Hold(Key.DownArrow);
        room.Game.Tick(2);
        // Focus moves on release, so holding the arrow for two ticks leaves the same row selected.
        Assert.Same(first, Focus.Current);
        room.Game.Release(Key.DownArrow);
        room.Game.Tick(2);
        var second = Focus.Current;
        Assert.NotSame(first, second);

        room.Game.Tap(Key.RightArrow);
        room.Game.Tick(2);
        Assert.Same(second, Focus.Current);
    }

    [Fact]
    public void TakingTheOtherWaysKeySwapsTheTwoWaysOfTheAxis()
    {
        var room = new PausedRoom(ControllerKind.Keyboard).Pause().Choose("Options", "Keyboard", "Left");
        room.Game.Tap(Key.RightArrow);
        room.Back();
        room.Back();
        room.Back();

        // Left took the right arrow, so Right received the left one: the left arrow now gives 1
        // and the right arrow -1, neither of them jumping.
        Assert.Equal((1, false), Effect(room, Key.LeftArrow));
        Assert.Equal((-1, false), Effect(room, Key.RightArrow));
    }

    [Fact]
    public void ThePadsBackButtonCanBeCapturedAndUnpluggingEndsACapture()
    {
        var room = new PausedRoom(ControllerKind.Pad).Pause().Choose("Options", "Pad", "Jump");
        var screen = room.Game.Stage.Find<SettingsInputCanvas>()!;
        // A keyboard key means nothing to a pad capture, so J neither ends it nor is stored.
        room.Game.Tap(Key.J);
        room.Game.Tap(PadControl.East);
        room.Game.Tick(2);
        // East normally leaves a screen. During a capture it is taken as the new button, so the
        // screen is still running afterwards.
        Assert.Equal((true, false), (screen.IsRunning, screen.isMapping));
        Assert.Equal((int)PadControl.East, PlayerSettingsData.GetInt("Key_XBoxJoy_Jump"));
        // Dash gets South, the button Jump gave up for East. The fallback of -1 keeps a missing
        // key from passing for a button.
        Assert.Equal((int)PadControl.South, PlayerSettingsData.GetInt("Key_XBoxJoy_Dash", -1));

        room.Choose("Jump");
        Assert.True(screen.isMapping);
        room.Game.Unplug(InputSystem.Current.Pads[0]);
        Assert.False(screen.isMapping);
    }

    [Fact]
    public void APromptFollowsTheDeviceInUse()
    {
        var game = Playtest.Objects("UI: { Canvas: {}, children: { Prompt: { use: ButtonImage, swapButtoSprite: DashButton } } }");
        var glyph = game.Stage.Find("Prompt")!.Require<KeyGlyph>();
        // A key prompt is the key's letter as text over a blank key cap, while a pad prompt is a
        // sprite of its own.
        Assert.Equal(("X", "ui/prompts/keys/blank"), (Shown(), glyph.blankKey.sprite?.Name));
        game.PlugIn("Sony DualShock 4");
        Assert.EndsWith("shape-east", Shown());
        game.PlugIn("Sony DualShock 5");
        Assert.EndsWith("letter-east", Shown());
        // Any key hands the prompt back to the keyboard: A is pressed, but the text is X, the key
        // for dashing.
        game.Tap(Key.A);
        Assert.Equal("X", Shown());

        // The sprite is asked first and the text second; an empty string means that neither is
        // shown.
        string Shown() => glyph.rend.IsShown ? glyph.rend.sprite!.Name : glyph.text.IsShown ? glyph.text.Text : "";
    }

    /// <summary>
    /// Presses the key for one tick and reads the axis and the jump while it is down. The release
    /// and the further tick keep it from leaking into the next call. The room must be in play, not
    /// paused.
    /// </summary>
    private static (float Axis, bool Jumps) Effect(PausedRoom room, Key key)
    {
        room.Game.Hold(key);
        room.Game.Tick();
        var effect = (Current.Input.axisX, Player.Held(Actions.Jump));
        room.Game.Release(key);
        room.Game.Tick();
        return effect;
    }

    /// <summary>A display of 1024 by 768, on which the window is made smaller than its own size.</summary>
    private sealed class SmallDisplay() : Device(new MemoryStorage())
    {
        public override (int Width, int Height)? FullScreenSize => (1024, 768);

        /// <summary>
        /// Each side is limited by itself, so 1024 by 576 would become 921 by 518, while 576 by 324
        /// passes unchanged.
        /// </summary>
        public override (int Width, int Height) WindowSizeFor(int width, int height) =>
            (Math.Min(width, 921), Math.Min(height, 518));
    }
}
