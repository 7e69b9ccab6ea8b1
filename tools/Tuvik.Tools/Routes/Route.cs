using System.Text;
using Tuvik.Game.Framework;
using Tuvik.Game.Hero.Movement;

namespace Tuvik.Tools.Routes;

/// <summary>A recorded play: where and how it starts, its inputs, and what must come of them. See docs/routes.md.</summary>
public sealed record Route
{
    private const int LineWidth = 120;

    /// <summary>
    /// The scene to start in; with neither this nor <see cref="Continue"/>, the game starts as it does for a player.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>The path of a route to play first, whose saved game this one continues.</summary>
    public string? Continue { get; init; }

    /// <summary>The room from which the hero walks in.</summary>
    public string? From { get; init; }

    public God.EnterInSceneWays? Enter { get; init; }

    public int Seed { get; init; }

    /// <summary>Plays as on a phone. It is for pictures, and is not written to the file.</summary>
    public bool Touch { get; init; }

    /// <summary>The form to start in, which is unlocked for it.</summary>
    public God.Tuviks? Form { get; init; }

    /// <summary>Values of the save record to start with.</summary>
    public Node? Save { get; init; }

    /// <summary>The points by which the search was led, kept for when the route must be found again.</summary>
    public string? Via { get; init; }

    public Vector2[] Waypoints =>
        [.. (Via ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(point => Yaml.Parse($"[{point}]", "via").AsVector())];

    /// <summary>
    /// Whether the goal may take leaps beyond a fair share of the hero's reach: only for something optional, a coin or
    /// the crystals, never for an exit.
    /// </summary>
    public bool Hard { get; init; }

    /// <summary>The largest share of the hero's reach that a leap of this route may take, as a room's own route.</summary>
    public float MostShare => Hard ? float.PositiveInfinity : Reach.Fair;

    public IReadOnlyList<InputRun> Inputs { get; init; } = [];

    public Node? Expect { get; init; }

    /// <summary>Where the repository keeps its routes.</summary>
    public static string Folder => Path.GetFullPath(Path.Combine(ContentLibrary.FindRoot(), "..", "tests", "routes"));

    public static Route Load(string path) => Parse(File.ReadAllText(path), path);

    public static Route Parse(string text, string path)
    {
        var file = Yaml.Parse(text, path);
        file.AllowOnly("scene", "continue", "from", "enter", "seed", "form", "save", "via", "hard", "inputs", "expect");
        var hard = file["hard"]?.AsBool() ?? false;
        if (hard && !MayBeHard(GoalOf(path)))
        {
            throw file["hard"]!.Error("only the route of a coin or of the crystals may be hard");
        }

        return new Route
        {
            Scene = file["scene"]?.Text,
            Continue = file["continue"] is { } earlier ? Path.GetFullPath(Path.Combine(FolderOf(path), earlier.Text)) : null,
            From = file["from"]?.Text,
            Enter = file["enter"]?.AsEnum<God.EnterInSceneWays>(),
            Seed = file["seed"]?.AsInt() ?? 0,
            Form = file["form"]?.AsEnum<God.Tuviks>(),
            Save = file["save"],
            Via = file["via"]?.Text,
            Hard = hard,
            Inputs = [.. InputRun.ReadAll(file.Required("inputs"))],
            Expect = file["expect"],
        };
    }

    public void Write(string path)
    {
        Directory.CreateDirectory(FolderOf(path));
        File.WriteAllText(path, ToText(path));
    }

    /// <param name="path">Where the text is to lie.</param>
    public string ToText(string path)
    {
        (string Key, object? Value)[] header =
        [
            ("scene", Scene),
            ("continue", Continue is null ? null : Path.GetRelativePath(FolderOf(path), Continue).Replace('\\', '/')),
            ("from", From),
            ("enter", Enter),
            ("seed", Seed == 0 ? null : Seed),
            ("form", Form),
            ("save", Save is null ? null : Inline(Save)),
            ("via", Via),
            ("hard", Hard ? "true" : null),
            ("expect", Expect is null ? null : Inline(Expect)),
        ];
        var lines = header.Where(entry => entry.Value is not null).Select(entry => $"{entry.Key}: {entry.Value}");
        return string.Join('\n', [.. lines, "inputs: |", .. InputLines(), ""]);
    }

    /// <summary>Whether a goal is optional enough for its route to be hard: a coin or the crystals.</summary>
    public static bool MayBeHard(string? goal) => goal is "coin" or "crystals";

    /// <summary>The goal that a room's route is named after, as in ROOM.GOAL.yaml; null for other routes.</summary>
    public static string? GoalOf(string path) => Path.GetFileName(path).Split('.') is [_, var goal, "yaml"] ? goal : null;

    private static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    private static string Inline(Node node) => node switch
    {
        { IsMap: true } => $"{{ {string.Join(", ", node.Entries.Select(entry => $"{entry.Key}: {Inline(entry.Value)}"))} }}",
        { IsList: true } => $"[{string.Join(", ", node.Items.Select(Inline))}]",
        { IsNull: true } => "null",
        { Text: [_, ..] text } when text.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '.' or '-') => text,
        _ => $"'{node.Text.Replace("'", "''")}'",
    };

    private IEnumerable<string> InputLines()
    {
        var line = new StringBuilder();
        foreach (var run in Inputs.Select(run => run.ToString()))
        {
            if (line.Length > 0 && line.Length + run.Length > LineWidth)
            {
                yield return line.ToString();
                line.Clear();
            }

            line.Append(line.Length == 0 ? "  " : ", ").Append(run);
        }

        yield return line.ToString();
    }
}
