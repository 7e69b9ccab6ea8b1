using Tuvik.Game.Framework.Input;

namespace Tuvik.Tools.Routes;

/// <summary>A stretch of a route during which the same keys are down: "12 Right Jump", or "Right until OPouso".</summary>
/// <param name="Held">The actions whose keys are down.</param>
/// <param name="Until">A scene, <see cref="Play"/> or <see cref="Talk"/> that ends the run in place of a count of ticks.</param>
public sealed record InputRun(int Ticks, IReadOnlyList<string> Held, string? Until = null)
{
    /// <summary>The player has control.</summary>
    public const string Play = "play";

    /// <summary>A dialog, a menu or a cutscene has taken control.</summary>
    public const string Talk = "talk";

    /// <summary>Where the run was written.</summary>
    public Place Place { get; init; }

    /// <summary>Reads runs that are parted by commas or lines. A '#' begins a comment.</summary>
    public static IEnumerable<InputRun> ReadAll(Node text) => text.Text.Split('\n').SelectMany((line, index) =>
        line.Split('#')[0].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(run => Read(run, text.Place with { Line = text.Place.Line + index })));

    public override string ToString() =>
        string.Join(' ', Until is null ? Held.Prepend($"{Ticks}") : Held.Append("until").Append(Until));

    private static InputRun Read(string text, Place place)
    {
        var run = text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [.. var held, "until", var goal] => new InputRun(0, held, goal),
            [var count, .. var held] when int.TryParse(count, out var ticks) && ticks > 0 => new InputRun(ticks, held),
            _ => throw place.Error($"expected a count of ticks and actions, or actions and 'until', found '{text}'"),
        };
        return run.Held.Except(Actions.All).FirstOrDefault() is { } unknown
            ? throw place.Unknown("action", unknown, Actions.All)
            : run with { Place = place };
    }
}
