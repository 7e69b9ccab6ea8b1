namespace Tuvik.Engine.Physics;

/// <summary>
/// A grid of unit cells whose lower left corner is at the entity. Its ground is one filled collider, and its
/// <see cref="Collider.Bounds"/> are those of the whole grid. As a trigger it is a cover that can be walked into.
/// </summary>
public sealed class TileMap : Collider
{
    public const char Ground = '#';

    /// <summary>
    /// One line of text a row, the last being the lowest. Anything but '#' is empty. Fixed once it has been read.
    /// </summary>
    public string grid = "";

    public Color tint = Color.White;

    public int Columns => Lines.Length == 0 ? 0 : Lines[0].Length;

    public int Rows => Lines.Length;

    private protected override Vector2 Measures => default;

    private protected override int ShapeCount => Blocks.Count;

    private string[] Lines => field ??= ReadLines();

    private List<Rect> Blocks => field ??= MergeCells();

    /// <summary>Whether a cell is ground, counting from the lower left one. Cells beyond the grid are not.</summary>
    public bool IsSolid(int column, int row) => (uint)row < Rows && (uint)column < Columns && Lines[row][column] == Ground;

    private protected override Rect Shape(Convex[] into, in Matrix3x2 pose)
    {
        for (var i = 0; i < into.Length; i++)
        {
            into[i].SetBox(Blocks[i], pose);
        }

        return new Rect(default, new Vector2(Columns, Rows)).Transformed(pose);
    }

    private string[] ReadLines()
    {
        var lines = grid.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        var width = lines.Max(line => line.Length);
        return [.. lines.Reverse().Select(line => line.PadRight(width))];
    }

    /// <summary>Joins each run of a row into a rectangle, and stacks equal runs, so that no floor has a seam.</summary>
    private List<Rect> MergeCells()
    {
        List<Rect> blocks = [];
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var first = column;
                while (IsSolid(column, row))
                {
                    column++;
                }

                if (column > first)
                {
                    Stack(blocks, new Rect(new Vector2(first, row), new Vector2(column, row + 1)));
                }
            }
        }

        return blocks;
    }

    private static void Stack(List<Rect> blocks, Rect run)
    {
        var below = blocks.FindIndex(block => block.Min.X == run.Min.X && block.Max == run.Max - Vector2.UnitY);
        if (below < 0)
        {
            blocks.Add(run);
        }
        else
        {
            blocks[below] = blocks[below].Union(run);
        }
    }
}
