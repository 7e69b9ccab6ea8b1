using System.Runtime.CompilerServices;

namespace Tuvik.Game.Tests;

/// <summary>The real game with no window, to be stepped by a test.</summary>
internal sealed class Playtest
{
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

    /// <summary>The first component of a type in play, active or not.</summary>
    public T Find<T>()
        where T : class => Stage.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");
}
