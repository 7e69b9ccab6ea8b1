namespace Tuvik.Engine.Tests.Physics;

/// <summary>A small place for bodies: a floor at y = 0 and a wall at x = 20 whose face is several rectangles.</summary>
internal static class Yard
{
    public const string Runner = "Body: { gravityScale: 4 }, BoxCollider: { size: [0.7, 0.9], offset: [0, 0.45] }, TouchLog: {}";

    private static readonly string Grid = string.Join(
        "\\n", Enumerable.Range(0, 8).Select(row => new string(' ', 20) + new string('#', 1 + row % 3)).Append(new string('#', 24)));

    public static Stage Open(string objects, params (string Path, string Text)[] files) =>
        TestStage.Open($"Ground: {{ at: [0, -1], TileMap: {{ grid: \"{Grid}\" }} }}\n{objects}", files);

    /// <summary>Unit blocks side by side, each its own collider.</summary>
    public static string Blocks(Vector2 first, Vector2 step, int count) => string.Join(
        '\n', Enumerable.Range(0, count).Select(i => first + step * i).Select(at => $"B{at.X}_{at.Y}: {{ at: [{at.X}, {at.Y}], BoxCollider: {{}} }}"));
}
