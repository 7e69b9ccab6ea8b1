namespace Tuvik.Game.Framework.Rooms;

/// <summary>A room's drawn grid. A cell is named by the world position of its lower left corner.</summary>
public sealed class RoomGrid
{
    public const char Ground = '#';
    public const char Air = ' ';
    public const char Hero = '@';
    public const char Crystal = '*';
    public const char Spikes = '^';

    /// <summary>Where every grid begins, on both axes: three rows of ground put the floor at y = 0.</summary>
    public const int Origin = -3;

    private readonly string[] rows;
    private readonly Place place;

    public RoomGrid(Node node)
    {
        place = node.Place;
        rows = node.Text.TrimEnd('\n').Split('\n');
        Columns = rows.Max(row => row.Length);
    }

    public int Columns { get; }

    public int Rows => rows.Length;

    public Rect Bounds => new(new Vector2(Origin), new Vector2(Origin + Columns, Origin + Rows));

    /// <summary>Every cell that is neither ground nor air, in reading order.</summary>
    public IEnumerable<(char Mark, int X, int Y)> Marks =>
        rows.SelectMany((row, line) => row.Select((mark, column) => (Mark: mark, X: Origin + column, Y: Origin + Rows - 1 - line)))
            .Where(cell => cell.Mark is not (Ground or Air));

    /// <summary>The grid with nothing but its ground.</summary>
    public string Terrain => string.Join('\n', rows.Select(row => string.Concat(row.PadRight(Columns).Select(mark => mark == Ground ? Ground : Air))));

    /// <summary>The mark of a cell; air outside the grid.</summary>
    public char this[int x, int y] =>
        rows.ElementAtOrDefault(LineOf(y)) is { } row && x >= Origin && x - Origin < row.Length ? row[x - Origin] : Air;

    public bool IsGround(int x, int y) => this[x, y] == Ground;

    /// <summary>The line of the file on which a row of cells is drawn.</summary>
    public Place PlaceOf(int y) => place with { Line = place.Line + LineOf(y) };

    private int LineOf(int y) => Rows - 1 - (y - Origin);
}
