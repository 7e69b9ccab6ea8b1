namespace Tuvik.Engine.Tests.Physics;

/// <summary>A small place for bodies: a floor at y = 0 and a wall at x = 20 whose face is several rectangles.</summary>
internal static class Yard
{
    public const string Runner = "Body: { gravityScale: 4 }, BoxCollider: { size: [0.7, 0.9], offset: [0, 0.45] }, TouchLog: {}";

    private static readonly string Grid = string.Join(
        "\\n",
        Enumerable.Range(0, 8).Select(row => new string(' ', 20) + new string('#', 1 + row % 3)).Append(new string('#', 24)));

    public static Stage Open(string objects, params (string Path, string Text)[] files) =>
        TestStage.Open($"Ground: {{ at: [0, -1], TileMap: {{ grid: \"{Grid}\" }} }}\n{objects}", files);

    /// <summary>Numbered objects, each with the values given for its number.</summary>
    public static string Row(int count, Func<int, string> values) =>
        string.Join('\n', Enumerable.Range(0, count).Select(i => $"Object{i}: {{ {values(i)} }}"));
}
