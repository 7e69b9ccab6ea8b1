using System.Runtime.CompilerServices;
using Tuvik.Game.Framework.Input;

namespace Tuvik.Game.Tests;

/// <summary>The real game with no window, to be stepped by a test.</summary>
internal sealed class Playtest
{
    private readonly Dictionary<int, Vector2> fingers = [];

    private Playtest(Stage stage) => Stage = stage;

    public static ContentLibrary Content { get; } = new(ContentLibrary.FindRoot());

    public Stage Stage { get; }

    /// <summary>Starts in one of the game's scenes on a fresh save, which <paramref name="prepare"/> may change first.</summary>
    public static Playtest Scene(string name, Action? prepare = null, bool touch = false, Func<StageOptions, StageOptions>? configure = null)
    {
        var options = TuvikGame.DefaultOptions(Content);
        return new Playtest(TuvikGame.Start(configure?.Invoke(options) ?? options, new LaunchOptions { Scene = name, Touch = touch }, prepare));
    }

    /// <summary>Starts in a scene of these objects alone (a YAML list or map), with the managers but no room.</summary>
    public static Playtest Objects(string objects = "[]", Action? prepare = null, bool touch = false)
    {
        Content.Add("scenes/TestScene.yaml", $"objects:\n  {objects.ReplaceLineEndings("\n  ")}");
        return Scene("TestScene", prepare, touch);
    }

    /// <summary>Starts in the room "TestRoom", written as in a room file.</summary>
    public static Playtest Room(string room, Action? prepare = null, bool touch = false)
    {
        Content.Add("rooms/TestRoom.yaml", room);
        return Scene("TestRoom", prepare, touch);
    }

    public void Tick(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
        {
            Stage.Tick();
        }
    }

    /// <summary>Plays on for some real time.</summary>
    public void Wait(float seconds) => Tick((int)MathF.Round(seconds * Clock.TicksPerSecond));

    /// <summary>Plays on until something holds, and fails if it has not within some real time.</summary>
    public void Until(Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var ticks = 0; !condition(); ticks++)
        {
            if (ticks >= seconds * Clock.TicksPerSecond)
            {
                Assert.Fail($"Not within {seconds} s in {Stage.SceneName}: {what}");
            }

            Stage.Tick();
        }
    }

    /// <summary>Holds the keys of actions from the next tick on. "Left" and "Right" also move the hero.</summary>
    public void Hold(params string[] actions) => Array.ForEach(actions, action => Hold(ElementOf(action)));

    public void Release(params string[] actions) => Array.ForEach(actions, action => Release(ElementOf(action)));

    /// <summary>Holds an action's key for some ticks, lets it go, and plays the tick that sees the release.</summary>
    public void Tap(string action, int ticks = 1) => Tap(ElementOf(action), ticks);

    /// <param name="element">A <see cref="Key"/>, or a <see cref="PadControl"/> of the first pad.</param>
    public void Hold(Element element) => ControllerOf(element).Set(element, true);

    public void Release(Element element) => ControllerOf(element).Set(element, false);

    public void Tap(Element element, int ticks = 1)
    {
        Hold(element);
        Tick(ticks);
        Release(element);
        Tick();
    }

    /// <summary>Plugs in a pad and plays the tick that finds it.</summary>
    public Pad PlugIn(string name = PadNames.XBoxJoy)
    {
        var pad = Stage.Input.PlugIn(name);
        Tick();
        return pad;
    }

    public void Unplug(Pad pad)
    {
        Stage.Input.Unplug(pad);
        Tick();
    }

    /// <summary>Puts a finger down or moves it, and plays a tick. The window runs from (0, 0) to (1, 1), y up.</summary>
    public void Touch(Vector2 position, int finger = 0)
    {
        fingers[finger] = position;
        Stage.Input.ReportPointer(finger, position, down: true);
        Tick();
    }

    public void Lift(int finger = 0)
    {
        Stage.Input.ReportPointer(finger, fingers[finger], down: false);
        Tick();
    }

    public void Tap(Vector2 position)
    {
        Touch(position);
        Lift();
    }

    public void Type(string text)
    {
        Stage.Input.ReportText(text);
        Tick();
    }

    /// <summary>The first component of a type in play, active or not.</summary>
    public T Find<T>()
        where T : class => Stage.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    private Element ElementOf(string action) => Stage.Input.Player.BindingsOf(action, ControllerKind.Keyboard).Last().Element;

    private Controller ControllerOf(Element element) => element.Kind switch
    {
        ControllerKind.Keyboard => Stage.Input.Keyboard,
        ControllerKind.Pad => Stage.Input.Pads[0],
        _ => Stage.Input.TouchButtons,
    };
}
