namespace Tuvik.Engine.Rendering;

/// <summary>Adds sprites to a draw list: as posed figures, or filling a rectangle.</summary>
public static class SpriteDrawing
{
    /// <summary>Draws a sprite at its own size about the matrix's origin.</summary>
    /// <param name="poses">One for each of the sprite's parts, or none for the rest pose.</param>
    /// <param name="silhouette">Draws the figure's shape in plain <paramref name="tint"/>.</param>
    /// <param name="flash">A colour laid over the figure, as strongly as its alpha says.</param>
    public static void Draw(
        this DrawList list, Sprite sprite, in Matrix3x2 matrix, Color tint, ReadOnlySpan<PartPose> poses = default,
        bool silhouette = false, Color flash = default)
    {
        Span<PlacedPart> placed = stackalloc PlacedPart[sprite.Parts.Count + 1];
        placed[0] = new PlacedPart(matrix, tint);
        for (var i = 0; i < sprite.Parts.Count; i++)
        {
            var part = sprite.Parts[i];
            placed[i + 1] = Place(part, poses.IsEmpty ? null : poses[i], placed[part.Parent + 1], silhouette);
        }

        for (var i = 0; i < sprite.Pieces.Count; i++)
        {
            var piece = sprite.Pieces[i];
            var (at, color) = placed[piece.Part + 1];
            list.Draw(sprite, piece, at, color, silhouette);

            // Piece by piece, or the flash would be twice as strong where pieces overlap.
            list.Draw(sprite, piece, at, flash with { A = flash.A * color.A }, silhouette: true);
        }
    }

    /// <summary>Fills a rectangle with a sprite in its rest pose.</summary>
    /// <param name="scale">The size of the border and the tiles, as a multiple of their size in the art.</param>
    /// <param name="scroll">Shifts the tiles of a sprite that has no border, in the rectangle's units.</param>
    public static void Draw(
        this DrawList list, Sprite sprite, Rect rect, DrawMode mode, in Matrix3x2 matrix, Color tint, float scale = 1,
        Vector2 scroll = default, bool silhouette = false)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || scale <= 0 || tint.A <= 0)
        {
            return;
        }

        var stretch = rect.Size / sprite.Size;
        var border = mode == DrawMode.Simple ? default : sprite.Border;
        var stretchesAll = mode != DrawMode.Tiled && border == default;
        var image = list.ImageOf(sprite, ScaleOf(matrix) * (stretchesAll ? MathF.Max(stretch.X, stretch.Y) : scale), silhouette);
        var (size, tiled) = (sprite.Size * scale, mode == DrawMode.Tiled);

        // Rows run from the top, so that a surface drawn along the top of a tile is never the part that is cut off.
        var rows = new Slicer(rect.Height, size.Y, border.Top * scale, border.Bottom * scale, tiled, -scroll.Y);
        var columns = new Slicer(rect.Width, size.X, border.Left * scale, border.Right * scale, tiled, scroll.X);
        for (var y = 0; y < rows.Count; y++)
        {
            var row = rows[y];
            for (var x = 0; x < columns.Count; x++)
            {
                var column = columns[x];
                var cell = new Rect(
                    new Vector2(rect.Min.X + column.From, rect.Max.Y - row.To),
                    new Vector2(rect.Min.X + column.To, rect.Max.Y - row.From));
                var uv = new Rect(new Vector2(column.UvFrom, 1 - row.UvTo), new Vector2(column.UvTo, 1 - row.UvFrom));
                if (column.To > column.From && row.To > row.From)
                {
                    list.Quad(image, cell, matrix, tint, uv);
                }
            }
        }
    }

    /// <summary>
    /// Rasterises a sprite ahead of need, so that its first appearance causes no hitch: at its present size, and when the
    /// atlas looks ahead, at the largest that turning it can give, for one stretched more one way than the other.
    /// </summary>
    public static void Preload(this DrawList list, Sprite sprite, in Matrix3x2 matrix)
    {
        foreach (var piece in sprite.Pieces)
        {
            list.Atlas.Get(sprite, piece, list.PixelsPerUnit * ScaleOf(matrix));
            if (list.Atlas.LooksAhead)
            {
                list.Atlas.Get(sprite, piece, list.PixelsPerUnit * LargestStretchOf(matrix));
            }
        }
    }

    private static void Draw(
        this DrawList list, Sprite sprite, SpritePiece piece, in Matrix3x2 matrix, Color color, bool silhouette)
    {
        if (color.A > 0)
        {
            var image = list.Atlas.Get(sprite, piece, list.PixelsPerUnit * ScaleOf(matrix), silhouette);
            list.Quad(image, image.Bounds, matrix, color);
        }
    }

    private static float ScaleOf(in Matrix3x2 matrix) =>
        MathF.Sqrt(MathF.Max(matrix.X.LengthSquared(), matrix.Y.LengthSquared()));

    /// <summary>The most that the matrix lengthens any line, whatever turn comes before it.</summary>
    private static float LargestStretchOf(in Matrix3x2 matrix)
    {
        var sum = matrix.X.LengthSquared() + matrix.Y.LengthSquared();
        var area = matrix.M11 * matrix.M22 - matrix.M12 * matrix.M21;
        return MathF.Sqrt((sum + MathF.Sqrt(MathF.Max(sum * sum - 4 * area * area, 0))) / 2);
    }

    private static PlacedPart Place(SpritePart part, PartPose? pose, PlacedPart parent, bool silhouette)
    {
        if (!(pose?.visible ?? !part.StartsHidden))
        {
            return parent with { Tint = Color.Clear };
        }

        return pose is null
            ? parent
            : new PlacedPart(
                pose.MatrixAbout(part.Pivot) * parent.Matrix,
                parent.Tint * (silhouette ? Color.White with { A = pose.tint.A } : pose.tint));
    }

    private readonly record struct PlacedPart(Matrix3x2 Matrix, Color Tint);
}
