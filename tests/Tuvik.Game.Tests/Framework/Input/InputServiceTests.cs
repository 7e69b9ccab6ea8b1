/*
 * Checks how the input service chooses between keyboard, pad and touch, which glyphs its prompts
 * draw, and how stored bindings, control categories and the input lock affect actions. A test
 * builds a small stage with Playtest.Objects, presses simulated devices and reads Current.Input or
 * its inputPlayer, in most cases after a tick has taken the presses in. Plugging and unplugging
 * pads is what switches prompts and touch buttons during a test.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Input.Prompts;
using Tuvik.Game.Framework.Saves;

namespace Tuvik.Game.Tests.Framework.Input;

public sealed class InputServiceTests
{
    private static InputPlayer Player => Current.Input.inputPlayer;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePhoneHasTouchControlsAndTheDesktopAKeyboard(bool touch)
    {
        var game = Playtest.Objects(touch: touch);
        game.Hold(Actions.Right);
        game.Tick();
        Assert.Equal(touch ? 0 : 1, Current.Input.axisX);

        // Two pads are plugged in so that removing one still leaves a pad in use; the touch
        // buttons may return only when the last is gone, and then only on a phone.
        var (pad, other) = (game.PlugIn(), game.PlugIn());
        game.Unplug(pad);
        Assert.False(Current.Input.buttonsInterface.IsActive);
        game.Unplug(other);
        Assert.Equal(touch, Current.Input.buttonsInterface.IsActive);
    }

    [Fact]
    public void OnAPhoneAHintShowsTheTouchButtonAndStaysAwayWhenAPadComes()
    {
        var game = Playtest.Objects(
            "Hint: { use: MenuHint, children: { Prompt: { swapButtoSprite: JumpButton } } }\n" +
            "Forced: { use: ButtonImage, swapButtoSprite: DashButton, forceHideOnMobile: true }", touch: true);
        var hint = game.Stage.Find("Hint")!;
        var glyph = hint.GetInChildren<KeyGlyph>()!;
        // The hint starts hidden, yet the next check finds its glyph already set to the touch
        // sprite.
        Assert.Equal((false, false), (hint.IsActive, game.Stage.Find("Forced")!.IsActive));
        Assert.Equal(("ui/touch/jump", false), (glyph.rend.sprite?.Name, glyph.text.Entity.Parent!.IsActiveSelf));

        // A hidden prompt draws again when it is shown, and follows the devices while it shows.
        var pad = game.PlugIn();
        Assert.False(hint.IsActive);
        hint.SetActive(true);
        Assert.EndsWith("letter-south", glyph.rend.sprite!.Name);
        game.Unplug(pad);
        Assert.Equal("ui/touch/jump", glyph.rend.sprite?.Name);
    }

    [Fact]
    public void AWorldPromptDrawsItselfEachTimeItIsShown()
    {
        var game = Playtest.Objects("Prompt: { use: ButtonSprite, swapButtoSprite: JumpButton, active: false }");
        var prompt = game.Stage.Find("Prompt")!;
        var glyph = prompt.Require<KeyGlyph>();
        prompt.SetActive(true);
        Assert.Equal("ui/prompts/keys/space", glyph.rend.sprite?.Name);

        prompt.SetActive(false);
        // The pad arrives while the prompt is hidden, so the right glyph below can only come from
        // drawing again on being shown.
        var pad = game.PlugIn();
        prompt.SetActive(true);
        Assert.EndsWith("letter-south", glyph.rend.sprite!.Name);
        game.Unplug(pad);
        Assert.Equal("ui/prompts/keys/space", glyph.rend.sprite?.Name);
    }

    [Fact]
    public void TheEscapeThatLeavesAMenuDoesNotPauseAsWellButTheTicksOtherPressesGoOn()
    {
        var game = Playtest.Objects();
        Current.Input.UIControl();
        // Escape both leaves the menu and pauses. This handler switches to the default category in
        // the middle of the tick, where the same press could count again as Pause; F1 shows that
        // only the used press is swallowed.
        Player.OnPressed(Actions.UIBack, Current.Input.DefaultController);
        game.Hold(Key.Escape);
        game.Hold(Key.F1);
        game.Tick();
        Assert.Equal(GameInputManager.ControllerMapType.Default, Current.Input.currentControllerMap);
        Assert.Equal((false, true), (Player.Pressed(Actions.Pause), Player.Pressed(Actions.Debug1)));
    }

    [Fact]
    public void StoredKeysReplaceTheDefaultsButNotFixedKeysAndRubbishIsIgnored()
    {
        var game = Playtest.Objects(prepare: () =>
        {
            PlayerSettingsData.SetInt("Key_Keyboard_AxisX-", (int)Key.A);
            PlayerSettingsData.SetInt("Key_Keyboard_InteractNPC", (int)Key.E);
            PlayerSettingsData.SetInt("Key_Keyboard_Jump", 9999);
            PlayerSettingsData.SetInt("Key_XBoxJoy_Dash", (int)PadControl.LeftTrigger);
            PlayerSettingsData.SetInt("Key_PSJoy_Dash", (int)PadControl.RightTrigger);
        });
        Current.Input.InteractNPCControl();
        game.PlugIn();
        // A must work as the stored left key. Enter still interacts although E was stored, Space
        // still jumps because 9999 is ignored, and the right trigger dashes as stored under PSJoy,
        // although the XBoxJoy entry names the left one.
        Array.ForEach<Element>([Key.A, Key.Enter, Key.Space, PadControl.RightTrigger], game.Hold);
        game.Tick();
        Assert.Equal(-1, Current.Input.axisX);
        Assert.All([Actions.InteractNPC, Actions.Jump, Actions.Dash], action => Assert.True(Player.Held(action), action));
    }

    [Fact]
    public void ThePadInUseRumblesUnlessVibrationIsOff()
    {
        var game = Playtest.Objects();
        var rumbles = new List<int>();
        game.PlugIn().Rumbled += rumbles.Add;
        Current.Input.Vibrate(1, 0.25f);
        Current.Input.vibrate = false;
        Current.Input.Vibrate(1, 0.5f);
        // The first call's 0.25 seconds arrive as 250 milliseconds; the second, made with
        // vibration off, must add nothing to the list.
        Assert.Equal([250], rumbles);
    }

    [Fact]
    public void TheLockTakesAllInputAndGivesTheCategoryBack()
    {
        var game = Playtest.Objects();
        game.Hold(Actions.Right);
        Current.Input.ChangeJoystickControllerEnableStatus(false);
        // Right stays held through the lock, so the axis must read 0 now and return to 1 after
        // unlocking without a new press.
        game.Wait(0.3f);
        Assert.Equal(0, Current.Input.axisX);

        Current.Input.ChangeJoystickControllerEnableStatus(true);
        game.Tick();
        Assert.Equal(1, Current.Input.axisX);
    }
}
