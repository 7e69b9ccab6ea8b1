using Corner = Tuvik.Game.Framework.Rooms.BaseSceneManager.ExitOffsetReference;

namespace Tuvik.Game.Framework.Rooms;

/// <summary>An exit as its room file gives it.</summary>
/// <param name="Foot">The lowest point of the opening, at the edge of what the camera shows.</param>
/// <param name="Height">The opening's height in cells.</param>
/// <param name="IsOneWay">Whether the room beyond has no exit that leads back.</param>
/// <param name="Overrides">Further values for the exit's object.</param>
public sealed record RoomExit(Corner Corner, string To, Vector2 Foot, int Height, bool IsOneWay, Node Overrides)
{
    public const char LeftMark = '<';
    public const char RightMark = '>';

    public Place Place => Overrides.Place;

    public bool IsLeft => Corner.IsLeft();

    /// <summary>Pairs the exits that a room declares with the openings marked in its grid.</summary>
    public static IEnumerable<RoomExit> ReadAll(Node declared, RoomGrid grid)
    {
        var byCorner = declared.Entries
            .Select(entry => (Corner: Node.Of(entry.Value.Place, entry.Key).AsEnum<Corner>(), Node: entry.Value))
            .OrderByDescending(exit => exit.Corner)
            .ToLookup(exit => exit.Corner.IsLeft());
        foreach (var mark in new[] { LeftMark, RightMark })
        {
            var exits = byCorner[mark == LeftMark].ToArray();
            var feet = grid.Marks.Where(cell => cell.Mark == mark && grid[cell.X, cell.Y - 1] != mark).OrderBy(cell => cell.Y).ToArray();
            if (feet.Length != exits.Length)
            {
                throw declared.Error($"the grid has {feet.Length} openings marked '{mark}', but {exits.Length} exits are named on that side");
            }

            foreach (var ((corner, node), (_, x, y)) in exits.Zip(feet))
            {
                yield return Read(corner, node, x, y, Enumerable.Range(y, grid.Rows).TakeWhile(row => grid[x, row] == mark).Count());
            }
        }
    }

    private static RoomExit Read(Corner corner, Node node, int x, int y, int height)
    {
        // The camera hides half a column on the left and one and a half on the right.
        var foot = new Vector2(corner.IsLeft() ? x + 0.5f : x - 0.5f, y);
        return node.IsText
            ? new RoomExit(corner, node.Text, foot, height, IsOneWay: false, Node.Map(node.Place))
            : new RoomExit(corner, node.Required("to").Text, foot, height, node["oneWay"]?.AsBool() ?? false, node.Without("to", "oneWay"));
    }
}
