using System.Runtime.CompilerServices;

namespace Tuvik.Engine.Rendering.Software;

/// <summary>
/// Draws a draw list with the processor alone, by the rules of a graphics card: a pixel belongs to the triangle that holds
/// its centre, and textures are filtered between their four nearest texels. Bands of the picture are drawn in parallel.
/// </summary>
public sealed unsafe class Rasteriser : IDisposable
{
    /// <summary>
    /// Rows in a band: few enough to stay in the processor's cache while every layer passes over them, and enough that
    /// setting up each triangle again for each band costs little.
    /// </summary>
    private const int BandHeight = 64;

    /// <summary>Each drawing thread's record of which triangle hides each pixel of its band.</summary>
    [ThreadStatic]
    private static int[]? owners;

    /// <summary>The rows ahead of the one being drawn whose texels are asked for.</summary>
    private const int RowsAhead = 4;

    /// <summary>
    /// Threads enough, beside the one that asks for a picture, for it to come in time, but no more: each one more spends
    /// more of the processor on the others' caches than it saves.
    /// </summary>
    private readonly Bands bands = new(helpers: 4);
    private readonly Action<int> drawBand;

    /// <summary>The upright rectangles of the list, at the place of their first triangle.</summary>
    private Rectangle?[] rectangles = [];
    private uint* target;
    private int stride;

    public Rasteriser() => drawBand = DrawBand;

    public DrawList List { get; } = new(new Atlas(static (width, height) => new MemoryTexture(width, height)));

    /// <summary>Draws <see cref="List"/> as premultiplied RGBA into memory that is large enough for its picture.</summary>
    public void Draw(nint pixels, int bytesPerRow)
    {
        target = (uint*)pixels;
        stride = bytesPerRow / sizeof(uint);
        var vertices = List.Vertices;
        if (rectangles.Length < vertices.Length / 3)
        {
            rectangles = new Rectangle?[vertices.Length / 3 * 2];
        }

        Array.Clear(rectangles);
        foreach (ref readonly var batch in List.Batches)
        {
            (batch.Texture as MemoryTexture)?.Survey();
            for (var i = batch.Start; i + 6 <= batch.Start + batch.Count; i += 3)
            {
                if ((rectangles[i / 3] = Rectangle.Of(vertices.Slice(i, 6))) is not null)
                {
                    i += 3;
                }
            }
        }

        bands.Draw(((int)List.PixelSize.Y + BandHeight - 1) / BandHeight, drawBand);
    }

    public void Dispose()
    {
        bands.Dispose();
        List.Atlas.Dispose();
    }

    /// <summary>The first pixel whose centre lies at or beyond a position.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int PixelAt(float position) => (int)MathF.Ceiling(position - 0.5f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float XAt(Vector2 from, Vector2 to, float y) => from.X + (to.X - from.X) * ((y - from.Y) / (to.Y - from.Y));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawBand(int band)
    {
        var (top, bottom) = (band * BandHeight, Math.Min((band + 1) * BandHeight, (int)List.PixelSize.Y));
        var width = (int)List.PixelSize.X;
        var background = Scanline.Pack(List.Background.Premultiplied);
        for (var y = top; y < bottom; y++)
        {
            new Span<uint>(target + y * stride, width).Fill(background);
        }

        // First each pixel learns the last triangle that hides it, so that no earlier one spends time on it. Only a
        // triangle that is opaque at every corner can hide anything.
        if (owners is null || owners.Length < BandHeight * width)
        {
            owners = new int[BandHeight * width];
        }

        owners.AsSpan().Fill(-1);
        fixed (int* bandOwners = owners)
        {
            DrawTriangles(top, bottom, bandOwners - top * width, width, covering: true);
            DrawTriangles(top, bottom, bandOwners - top * width, width, covering: false);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawTriangles(int top, int bottom, int* owners, int width, bool covering)
    {
        var vertices = List.Vertices;
        foreach (ref readonly var batch in List.Batches)
        {
            if (covering && batch.Blend != Blend.Normal)
            {
                continue;
            }

            var (from, to) = (Math.Max(top, (int)batch.Clip.Min.Y), Math.Min(bottom, (int)batch.Clip.Max.Y));
            var end = batch.Start + batch.Count;
            for (var i = batch.Start; i < end; i += 3)
            {
                if (rectangles[i / 3] is { } rectangle)
                {
                    // Most of a picture is upright rectangles, whose rows need no edges worked out.
                    if (rectangle.Min.Y < to && rectangle.Max.Y > from && (!covering || rectangle.IsOpaque))
                    {
                        DrawRectangle(batch, rectangle, from, to, owners, width, i, covering);
                    }

                    i += 3;
                    continue;
                }

                var (a, b, c) = (vertices[i].Position.Y, vertices[i + 1].Position.Y, vertices[i + 2].Position.Y);
                if ((a > from || b > from || c > from) && (a < to || b < to || c < to)
                    && (!covering || (vertices[i].Color.A >= 1 && vertices[i + 1].Color.A >= 1 && vertices[i + 2].Color.A >= 1)))
                {
                    DrawTriangle(batch, vertices[i], vertices[i + 1], vertices[i + 2], from, to, owners, width, i, covering);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawTriangle(
        in Batch batch, Vertex a, Vertex b, Vertex c, int firstRow, int endRow, int* owners, int width, int order, bool covering)
    {
        // From the top down, so that two triangles work out the edge they share in the same way and leave no gap.
        (a, b) = a.Position.Y <= b.Position.Y ? (a, b) : (b, a);
        (b, c) = b.Position.Y <= c.Position.Y ? (b, c) : (c, b);
        (a, b) = a.Position.Y <= b.Position.Y ? (a, b) : (b, a);
        var (high, middle, low) = (a.Position, b.Position, c.Position);
        var (toMiddle, toLow) = (middle - high, low - high);
        var area = toMiddle.X * toLow.Y - toLow.X * toMiddle.Y;
        if (!float.IsNormal(area))
        {
            return;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        (Vector4 Across, Vector4 Down) SlopesOf(Vector4 atHigh, Vector4 atMiddle, Vector4 atLow) => (
            ((atMiddle - atHigh) * toLow.Y - (atLow - atHigh) * toMiddle.Y) / area,
            ((atLow - atHigh) * toMiddle.X - (atMiddle - atHigh) * toLow.X) / area);

        var texture = (MemoryTexture?)batch.Texture;
        var color = Scanline.Premultiplied(a.Color, batch.Blend);
        var colorSlope =
            SlopesOf(color, Scanline.Premultiplied(b.Color, batch.Blend), Scanline.Premultiplied(c.Color, batch.Blend));
        var uv = a.Uv.AsVector4();
        var uvSlope = SlopesOf(uv, b.Uv.AsVector4(), c.Uv.AsVector4());
        for (int y = Math.Max(firstRow, PixelAt(high.Y)), end = Math.Min(endRow, PixelAt(low.Y)); y < end; y++)
        {
            var centre = y + 0.5f;
            var (one, other) = (XAt(high, low, centre), centre < middle.Y ? XAt(high, middle, centre) : XAt(middle, low, centre));
            var left = Math.Max((int)batch.Clip.Min.X, PixelAt(area < 0 ? other : one));
            var right = Math.Min((int)batch.Clip.Max.X, PixelAt(area < 0 ? one : other));
            if (right <= left)
            {
                continue;
            }

            var (across, down) = (left + 0.5f - high.X, centre - high.Y);
            DrawRow(
                texture, y, left, right, color + colorSlope.Across * across + colorSlope.Down * down, colorSlope.Across,
                uv + uvSlope.Across * across + uvSlope.Down * down, uvSlope.Across, y + RowsAhead < end ? uvSlope.Down : null,
                owners, width, order, covering);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawRectangle(in Batch batch, in Rectangle rectangle, int firstRow, int endRow, int* owners, int width, int order, bool covering)
    {
        var left = Math.Max((int)batch.Clip.Min.X, PixelAt(rectangle.Min.X));
        var right = Math.Min((int)batch.Clip.Max.X, PixelAt(rectangle.Max.X));
        if (right <= left)
        {
            return;
        }

        var texture = (MemoryTexture?)batch.Texture;
        var (colorAcross, colorDown) = (Scanline.Premultiplied(rectangle.ColorAcross, batch.Blend), Scanline.Premultiplied(rectangle.ColorDown, batch.Blend));
        var color = Scanline.Premultiplied(rectangle.Color, batch.Blend);
        var size = rectangle.Max - rectangle.Min;
        var colorSlope = (Across: (colorAcross - color) / size.X, Down: (colorDown - color) / size.Y);
        var uvSlope = (Across: new Vector4((rectangle.UvMax.X - rectangle.UvMin.X) / size.X, 0, 0, 0), Down: new Vector4(0, (rectangle.UvMax.Y - rectangle.UvMin.Y) / size.Y, 0, 0));
        var uv = rectangle.UvMin.AsVector4();
        for (int y = Math.Max(firstRow, PixelAt(rectangle.Min.Y)), end = Math.Min(endRow, PixelAt(rectangle.Max.Y)); y < end; y++)
        {
            var (across, down) = (left + 0.5f - rectangle.Min.X, y + 0.5f - rectangle.Min.Y);
            DrawRow(
                texture, y, left, right, color + colorSlope.Across * across + colorSlope.Down * down, colorSlope.Across,
                uv + uvSlope.Across * across + uvSlope.Down * down, uvSlope.Across, y + RowsAhead < end ? uvSlope.Down : null,
                owners, width, order, covering);
        }
    }

    /// <param name="uvDown">The change of the texture's point from one row to the next, if there are rows enough ahead.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void DrawRow(
        MemoryTexture? texture, int y, int left, int right, Vector4 color, Vector4 colorStep, Vector4 uv, Vector4 uvAcross,
        Vector4? uvDown, int* owners, int width, int order, bool covering)
    {
        var line = new Scanline(target + y * stride + left, right - left, color, colorStep);
        var rowOwners = owners + y * width + left;
        if (texture is null)
        {
            if (!covering)
            {
                line.Fill(rowOwners, order);
            }
            else if (line.FillIsOpaque)
            {
                new Span<int>(rowOwners, right - left).Fill(order);
            }
        }
        else
        {
            var (rowUv, uvStep) = (uv.AsVector2(), uvAcross.AsVector2());
            if (covering)
            {
                line.Cover(texture, rowUv, uvStep, rowOwners, order);
            }
            else
            {
                if (uvDown is { } down)
                {
                    line.Prefetch(texture, rowUv + down.AsVector2() * RowsAhead, uvStep);
                }

                line.Map(texture, rowUv, uvStep, rowOwners, order);
            }
        }
    }
}
