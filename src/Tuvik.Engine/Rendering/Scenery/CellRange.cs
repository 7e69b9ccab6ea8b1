namespace Tuvik.Engine.Rendering.Scenery;

/// <summary>A block of grid cells; all four bounds are inside it.</summary>
internal readonly record struct CellRange(int Left, int Bottom, int Right, int Top)
{
    /// <summary>The cells that a rectangle touches, on a grid with a corner at the origin.</summary>
    public static CellRange Covering(Rect rect, Vector2 origin, Vector2 cellSize)
    {
        var (min, max) = ((rect.Min - origin) / cellSize, (rect.Max - origin) / cellSize);
        return new CellRange((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Floor(max.X), (int)MathF.Floor(max.Y));
    }

    public CellRange Within(CellRange other) =>
        new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(CellRange range)
    {
        public (int X, int Y) Current { get; private set; } = (range.Left - 1, range.Bottom);

        public bool MoveNext()
        {
            Current = Current.X < range.Right ? (Current.X + 1, Current.Y) : (range.Left, Current.Y + 1);
            return range.Left <= range.Right && Current.Y <= range.Top;
        }
    }
}
