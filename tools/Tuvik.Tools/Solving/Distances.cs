namespace Tuvik.Tools.Solving;

/// <summary>How far it is through a room's air from one point to another, whatever gravity says.</summary>
/// <param name="bars">What is as solid as ground for now.</param>
/// <param name="portals">Pairs of points that are one step apart.</param>
internal sealed class Distances(RoomGrid grid, Rect[] bars, (Vector2 From, Vector2 To)[] portals)
{
    private const int Unreachable = 500;
    private static readonly (int X, int Y)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly Dictionary<(int, int), int[,]> floods = [];

    /// <summary>In cells.</summary>
    public int Between(Vector2 from, Vector2 to)
    {
        var (start, end) = (CellOf(from), CellOf(to));
        if (!floods.TryGetValue(end, out var flood))
        {
            floods[end] = flood = Flood(end);
        }

        return flood[start.X, start.Y] is > 0 and var steps ? steps - 1 : Unreachable + (int)Vector2.Distance(from, to);
    }

    public bool Joins(Vector2 from, Vector2 to) => Between(from, to) < Unreachable;

    private (int X, int Y) CellOf(Vector2 point) => (
        Math.Clamp((int)MathF.Floor(point.X) - RoomGrid.Origin, 0, grid.Columns - 1),
        Math.Clamp((int)MathF.Floor(point.Y + 0.25f) - RoomGrid.Origin, 0, grid.Rows - 1));

    /// <summary>Each cell's distance plus one, or 0 where there is no way.</summary>
    private int[,] Flood((int X, int Y) source)
    {
        var flood = new int[grid.Columns, grid.Rows];
        var edge = new Queue<(int X, int Y)>([source]);
        flood[source.X, source.Y] = 1;
        while (edge.TryDequeue(out var cell))
        {
            foreach (var (x, y) in NextTo(cell))
            {
                if ((uint)x < grid.Columns && (uint)y < grid.Rows && flood[x, y] == 0
                    && IsOpen(x + RoomGrid.Origin, y + RoomGrid.Origin))
                {
                    flood[x, y] = flood[cell.X, cell.Y] + 1;
                    edge.Enqueue((x, y));
                }
            }
        }

        return flood;
    }

    private IEnumerable<(int X, int Y)> NextTo((int X, int Y) cell) => Steps
        .Select(step => (cell.X + step.X, cell.Y + step.Y))
        .Concat(portals.Where(portal => CellOf(portal.To) == cell).Select(portal => CellOf(portal.From)));

    private bool IsOpen(int x, int y) => !grid.IsGround(x, y) && !bars.Any(bar => bar.Contains(new Vector2(x + 0.5f, y + 0.5f)));
}
