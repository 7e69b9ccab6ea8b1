/*
 * Drives the touch controls with simulated fingers: the walk and action zones, the on-screen
 * buttons, the form picker and the layout editor. Tests of bare zones use Playtest.Objects, while
 * those that need a hero, a save or the pause menu use PausedRoom. Fingers are placed in fractions
 * of the window, and PlaceOf turns a button's canvas bounds into such a place. A touch takes
 * effect on a later tick, so tests tick before reading Current.Input, the save or the clock.
 * Layout tests share one MemoryStorage between two rooms to stand for a restart.
 */
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Input.Touch;
using Tuvik.Game.Tests.UI;
using Tuvik.Game.Tests.UI.Settings;

namespace Tuvik.Game.Tests.Framework.Input;

public sealed class TouchControlsTests
{
    private static InputPlayer Player => Current.Input.inputPlayer;

    [Fact]
    public void OneFingerRunsWhileAnotherJumpsAndAMenuLetsGoOfBoth()
    {
        var room = new PausedRoom(ControllerKind.Touch);
        var start = Current.Hero!.Position;
        // A small step right of the pad's centre is enough to run; the second finger has its own
        // number, so neither touch replaces the other.
        room.Game.Touch(PlaceOf(room.Shown("Walk")) + new Vector2(0.04f, 0));
        room.Game.Touch(PlaceOf(room.Shown("Jump")), finger: 1);
        room.Game.Wait(0.3f);
        Assert.True(Current.Hero.Position - start is { X: > 0.5f, Y: > 1 });

        Current.Input.UIControl();
        // Only the walking finger is lifted. The jumping one is still down when play resumes, so
        // Jump reads as released only if opening the menu let go of it.
        room.Game.Lift();
        Current.Input.DefaultController();
        room.Game.Tick();
        Assert.Equal((0, false), (Current.Input.axisX, Player.Held(Actions.Jump)));
    }

    [Fact]
    public void TheButtonsToggledFromThePauseMenuShowAtOnce()
    {
        var room = new PausedRoom(ControllerKind.Touch).Pause();
        room.Game.Click(room.Shown("TouchButtons"));
        room.Game.Tick(2);
        // Read while the pause menu is still open, since the toggle must not wait for play to
        // resume.
        Assert.False(Current.Input.buttonsInterface.IsActive);

        room.Game.Click(room.Shown("TouchButtons"));
        room.Game.Tick(2);
        Assert.True(Current.Input.touchController.IsActive && Current.Input.buttonsInterface.IsActive);
    }

    [Fact]
    public void TheStompButtonStompsOnceATouchAndBothButtonsShowThePress()
    {
        // The stomp is granted in the save through prepare, so that its button is there to be
        // found.
        var room = new PausedRoom(ControllerKind.Touch, prepare: () => Current.Save.stomp = true);
        var (stomp, jump) = (room.Shown("Stomp"), room.Shown("Jump"));
        var stomps = 0;
        Player.OnPressed(Actions.Stomp, () => stomps++);
        room.Game.Touch(PlaceOf(stomp));
        room.Game.Touch(PlaceOf(jump), finger: 1);
        room.Game.Wait(0.3f);
        // After 0.3 seconds with both fingers down, the stomp has fired once and no longer counts
        // as held, while Jump still does.
        Assert.Equal((1, false, true), (stomps, Player.Held(Actions.Stomp), Player.Held(Actions.Jump)));
        Assert.Equal(["ui/touch/stomp-down", "ui/touch/jump-down"], new[] { stomp, jump }.Select(Sprite));

        room.Game.Lift();
        room.Game.Lift(finger: 1);
        room.Game.Tick();
        Assert.Equal(["ui/touch/stomp", "ui/touch/jump"], new[] { stomp, jump }.Select(Sprite));

        static string Sprite(Box button) => ((Picture)button).sprite!.Name;
    }

    [Fact]
    public void TheFloatingStickTurnsWithTheFingerAndRemembersItsWay()
    {
        var game = Playtest.Objects(touch: true);
        // Direction follows the latest movement, not the distance from the first touch: 0.32 is
        // still right of 0.30, but moving back from 0.35 gives -1.
        Assert.Equal([1, 1, -1], Stroke(0.30f, 0.35f, 0.32f));
        // A new touch at 0.33, close to where the last one ended, keeps the way left at once; the
        // next, at 0.40, lies well to the right and turns it.
        Assert.Equal([-1], Stroke(0.33f));
        Assert.Equal([1], Stroke(0.40f));
        Assert.Equal(0, Current.Input.axisX);

        // Moves one finger through the given places, noting the axis after each tick, then lifts
        // it and ticks again so that the next call begins a new touch and the axis falls back to
        // 0.
        List<float> Stroke(params float[] places)
        {
            var ways = new List<float>();
            foreach (var x in places)
            {
                game.Touch(new Vector2(x, 0.6f));
                game.Tick();
                ways.Add(Current.Input.axisX);
            }

            game.Lift();
            game.Tick();
            return ways;
        }
    }

    [Theory]
    [InlineData(0, 0, 2, "lift Jump")]
    [InlineData(0, 0, 20, "Jump lift")]
    [InlineData(0, -0.02f, 20, "Stomp lift")]
    [InlineData(0.02f, 0, 20, "lift")]
    public void TheActionZoneTellsTapsHoldsAndSwipesApart(float right, float up, int ticks, string expected)
    {
        var game = Playtest.Objects(touch: true);
        var seen = new List<string>();
        Player.OnPressed(Actions.Jump, () => seen.Add("Jump"));
        Player.OnPressed(Actions.Stomp, () => seen.Add("Stomp"));
        game.Touch(new Vector2(0.6f, 0.6f));
        // The same finger touches again, so this is a move and not a second touch; with an offset
        // of zero it stays a plain press.
        game.Touch(new Vector2(0.6f + right, 0.6f + up));
        game.Tick(ticks);
        // Marks the moment of lifting among the recorded actions. A tap of 2 ticks jumps only
        // after it, a hold of 20 ticks jumps before it, a swipe down stomps before it and a swipe
        // right does nothing.
        seen.Add("lift");
        game.Lift();
        // Leaves time for the jump of a short tap, which comes only once the finger is up.
        game.Tick(3);
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Theory]
    [InlineData(0, 0.3f, God.Tuviks.FireTuvik)]
    [InlineData(0, -0.3f, God.Tuviks.BaseTuvik)]
    public void ASwipeFromTheFormButtonPicksAnUnlockedFormAndMovesNoCursor(float right, float up, God.Tuviks form)
    {
        var room = new PausedRoom(ControllerKind.Touch, prepare: () => Current.Save.bossKilled["Fire"] = true);
        var button = PlaceOf(room.Shown("Form"));
        room.Game.Touch(button);
        room.Game.Tick(2);
        // Time stands still while the form buttons are open, and the choice reaches the save only
        // when the finger lifts.
        Assert.Equal(0, Clock.Scale);
        var cursor = Current.Input.Tuviks.selector.Entity;
        var rest = cursor.LocalPosition;
        room.Game.Touch(button + new Vector2(right, up));
        room.Game.Tick();
        Assert.Equal(rest, cursor.LocalPosition);
        room.Game.Lift();
        room.Game.Tick(2);
        Assert.Equal((form, true), (Current.Save.activeTuvik, PausedRoom.IsInPlay));
    }

    [Fact]
    public void WithTheTouchButtonsHiddenTheStickPicksAFormByItsDirectionOnePushAtATime()
    {
        var room = new PausedRoom(ControllerKind.Touch, prepare: () => Current.Save.bossKilled["Rock"] = Current.Save.bossKilled["Fire"] = true);
        var game = room.Game;
        game.PlugIn();

        // The form buttons lie on the hidden layer: it is shown here by hand, to open them.
        Current.Input.buttonsInterface.SetActive(true);
        Current.Input.STuvikPressed();
        game.Tick();
        var group = Current.Input.Tuviks;

        // Up picks FireTuvik, and adding right while up is still held moves on to RockTuvik.
        game.Hold(PadControl.LeftStickUp);
        game.Tick(2);
        Assert.Equal(God.Tuviks.FireTuvik, group.currentTuvik);
        game.Hold(PadControl.LeftStickRight);
        game.Tick(2);
        Assert.Equal(God.Tuviks.RockTuvik, group.currentTuvik);
        game.Release(PadControl.LeftStickUp);
        game.Release(PadControl.LeftStickRight);
        // Only the Rock and Fire bosses are marked as killed, so pushing down finds nothing to
        // pick and the earlier choice must stand.
        game.Hold(PadControl.LeftStickDown);
        game.Tick(2);
        Assert.Equal(God.Tuviks.RockTuvik, group.currentTuvik);

        game.Release(PadControl.LeftStickDown);
        // The second press closes the buttons, which is what writes the chosen form to the save
        // and lets time run again.
        Current.Input.STuvikPressed();
        game.Tick(2);
        Assert.Equal((God.Tuviks.RockTuvik, 1), (Current.Save.activeTuvik, Clock.Scale));
    }

    [Fact]
    public void AMenuClosesTheFormButtonsWithoutAChangeAndTheMapButtonComesBack()
    {
        var room = new PausedRoom(ControllerKind.Touch, prepare: () => Current.Save.bossKilled["Fire"] = Current.Save.map = true);
        var button = PlaceOf(room.Shown("Form"));
        room.Game.Touch(button);
        room.Game.Tick(2);
        // The finger is now where a lift would pick FireTuvik, so a form that stays BaseTuvik
        // shows that the menu cancelled the choice.
        room.Game.Touch(button + new Vector2(0, 0.3f));
        room.Game.Tick();
        Assert.Equal((true, false), (Current.Input.switchTuvikButonsEnabled, Current.Input.mapButton.IsActiveSelf));

        Current.Input.UIControl();
        // Lifted while the menu has control, so that the late lift cannot pick a form either.
        room.Game.Lift();
        Current.Input.DefaultController();
        room.Game.Tick(2);
        Assert.Equal((false, true), (Current.Input.switchTuvikButonsEnabled, Current.Input.mapButton.IsActive));
        Assert.Equal((God.Tuviks.BaseTuvik, true), (Current.Save.activeTuvik, PausedRoom.IsInPlay));
    }

    [Fact]
    public void ATouchOnNothingConfirmsWhenNoMenuIsOpen()
    {
        var game = Playtest.Objects(touch: true);
        // No menu is on the stage, only the menu category is on; a tap in the middle of the window
        // then counts as a confirm.
        Current.Input.UIControl();
        game.Tap(new Vector2(0.5f));
        Assert.True(Player.Pressed(Actions.UIConfirm));
    }

    [Fact]
    public void ASavedLayoutOutlastsARestartUntilItIsReset()
    {
        // Both rooms use this storage, so the second can find only what the first one saved.
        var storage = new MemoryStorage();
        var room = new PausedRoom(ControllerKind.Touch, storage);
        var authored = room.Shown("Jump").Bounds;
        room.Pause().Choose("Options", "TouchLayout");
        room.Game.Drag(room.Shown("Jump"), new Vector2(-0.25f, 0));
        room.Game.Find<VirtualControllerCustomizer>().sizeSlider.Set(1.5f);
        room.Choose("Save");
        // The text is compared only up to the first button's x, because the numbers after it
        // depend on the layout.
        Assert.StartsWith(
            """{"size":1.5,"buttons":[{"buttonType":0,"position":{"x":""", PlayerSettingsData.GetString("CustomControllerMobi"));

        room = new PausedRoom(ControllerKind.Touch, storage);
        var moved = room.Shown("Jump").Bounds;
        // The drag of -0.25 is a fraction of the window, so the button must have moved left by a
        // quarter of the canvas width.
        Assert.Equal(authored.Centre.X - Canvas.Screen.Width / 4, moved.Centre.X, 0.1f);
        Assert.Equal(authored.Width * 1.5f, moved.Width, 0.1f);

        // Reset must both put the button back exactly and remove the stored key, or the old layout
        // would return at the next start.
        room.Pause().Choose("Options", "TouchLayout", "Reset", "Close", "Done", "Resume");
        Assert.Equal((authored, false), (room.Shown("Jump").Bounds, PlayerSettingsData.HasKey("CustomControllerMobi")));
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("pad")]
    [InlineData("finger")]
    public void TheLayoutEditorsWayBackForgetsWhatWasDraggedButKeepsTheSize(string way)
    {
        var room = new PausedRoom(ControllerKind.Touch);
        room.Pause().Choose("Options", "TouchLayout");
        var editor = room.Game.Find<VirtualControllerCustomizer>();
        // Taken before the drag, as text holding the position and scale of each real button, so
        // one comparison covers the whole layout.
        var authored = Places();
        room.Game.Drag(room.Shown("Jump"), new Vector2(-0.25f, 0));
        editor.sizeSlider.Set(1.5f);
        switch (way)
        {
            case "Escape":
                room.Game.Tap(Key.Escape);
                break;
            case "pad":
                room.Game.PlugIn();
                room.Game.Tap(PadControl.East);
                break;
            default:
                room.Back();
                break;
        }

        room.Game.Tick(2);
        Assert.False(editor.panel.IsActive);
        Assert.Equal(authored, Places());
        room.Choose("TouchLayout");
        // The slider keeps 1.5 although leaving the editor dropped the drag and left the real
        // buttons unscaled.
        Assert.Equal(1.5f, editor.sizeSlider.value);
        room.Choose("Save");
        // Saving now may change nothing but scale: each <1, 1> in the text becomes <1.5, 1.5> and
        // the positions stay as authored.
        Assert.Equal(authored.Replace("<1, 1>", "<1.5, 1.5>"), Places());

        string Places() => string.Join(' ', editor.realButtons.Select(button => $"{button.Entity.LocalPosition}{button.Entity.LocalScale}"));
    }

    /// <summary>
    /// The first layout is not JSON at all. The second parses but has a size of 0, a missing
    /// button, types outside the valid range and a button without a position.
    /// </summary>
    [Theory]
    [InlineData("rubbish")]
    [InlineData("""{"size":0,"buttons":[null,{"buttonType":99},{"buttonType":-1},{"buttonType":2,"position":null}]}""")]
    public void ABrokenLayoutLeavesTheButtonsUsable(string layout)
    {
        var storage = new MemoryStorage();
        _ = new PausedRoom(ControllerKind.Touch, storage, () => PlayerSettingsData.SetString("CustomControllerMobi", layout));
        // Writes the settings to the storage, which has to happen before the second room starts
        // from it.
        PlayerSettingsData.Save();
        // There is no assertion: the test passes if the room starts on the broken layout and its
        // menus can still be worked through to Save.
        new PausedRoom(ControllerKind.Touch, storage).Pause().Choose("Options", "TouchLayout", "Save");
    }

    /// <summary>
    /// Gives the middle of a box as a window place for Touch; the box must be on a canvas.
    /// </summary>
    private static Vector2 PlaceOf(Box box) => box.Canvas!.ToWindow(box.Bounds.Centre);
}
