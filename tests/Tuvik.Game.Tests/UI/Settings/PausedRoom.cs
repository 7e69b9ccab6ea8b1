using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Pause;

namespace Tuvik.Game.Tests.UI.Settings;

/// <summary>A plain room, and the way through its pause menu by keyboard, pad or touch.</summary>
internal sealed class PausedRoom
{
    private const string Room = """
        region: TDM
        grid: |
          ##############################
          ##############################
          ##                          ##
          ##                          ##
          ##                          ##
          ##                          ##
          ##                          ##
          ##                          ##
          ##                          ##
          ##       @                  ##
          ##############################
          ##############################
          ##############################
        """;

    private readonly ControllerKind by;

    /// <param name="storage">The files of an earlier run, to start again from.</param>
    /// <param name="device">The machine, if not one with no display.</param>
    public PausedRoom(ControllerKind by, Storage? storage = null, Action? prepare = null, Device? device = null)
    {
        this.by = by;
        Playtest.Content.Add("rooms/TestRoom.yaml", Room);
        device ??= new Device(storage ?? new MemoryStorage());
        Game = Playtest.Scene("TestRoom", prepare, by == ControllerKind.Touch, options => options with { Device = device });
        if (by == ControllerKind.Pad)
        {
            Game.PlugIn();
        }

        Game.Wait(1);
    }

    public Playtest Game { get; }

    public static bool IsInPlay =>
        Clock.Scale == 1 && Current.Input.currentControllerMap == GameInputManager.ControllerMapType.Default;

    /// <summary>The box of that name which is on the screen.</summary>
    public Box Shown(string name) =>
        Game.Stage.FindAll<Box>().First(box => box.Entity.Name == name && box.Entity.Get<Control>() is not null);

    public PausedRoom Pause()
    {
        Press(Key.Escape, PadControl.Start, "Pause");
        Assert.True(Game.Find<SetupCanvas>().IsRunning);
        return this;
    }

    /// <summary>Goes to each of these rows in turn and confirms it, or touches it.</summary>
    public PausedRoom Choose(params string[] rows)
    {
        foreach (var row in rows)
        {
            Select(row);
            Press(Key.Enter, PadControl.South, row);
        }

        return this;
    }

    public void Select(string row)
    {
        for (var tries = 0; by != ControllerKind.Touch && Focus.Current?.Entity.Name != row; tries++)
        {
            Assert.True(tries < 20, $"{row} cannot be reached");
            Press(Key.DownArrow, PadControl.DPadDown, row);
        }
    }

    /// <summary>Steps the selected row up: with right, or by touching a part of it.</summary>
    public void StepUp(string part) => Press(Key.RightArrow, PadControl.DPadRight, part);

    public void Back()
    {
        // Escape leaves the pause menu's rows only once they have been open for a second.
        if (by == ControllerKind.Keyboard && Game.Find<SetupCanvas>() is { IsRunning: true, mainGroup.IsActive: true })
        {
            Game.Wait(1);
        }

        Press(Key.Escape, PadControl.East, "Close");
    }

    private void Press(Key key, PadControl button, string box)
    {
        if (by == ControllerKind.Touch)
        {
            Game.Click(Shown(box));
        }
        else
        {
            Game.Tap(by == ControllerKind.Pad ? (Element)button : key);
        }

        Game.Tick(2);
    }
}
