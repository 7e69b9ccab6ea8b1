using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tuvik.Engine.Rendering;

/// <summary>Freshly painted pixels (premultiplied RGBA, top row first) on their way into the <see cref="Atlas"/>.</summary>
public sealed class Raster : IDisposable
{
    /// <summary>The ring of repeated edge pixels that keeps filtering from reading a neighbour in the atlas.</summary>
    internal const int Gutter = 1;

    private readonly SKBitmap bitmap;
    private readonly Rect paintedBounds;
    private readonly SKRectI painted;
    private SKRectI kept;

    /// <param name="bounds">What the pixels stand for, in the maker's own units with y up.</param>
    /// <param name="paint">Draws on a clear canvas of that many pixels.</param>
    public Raster(int width, int height, Rect bounds, Action<SKCanvas> paint)
    {
        paintedBounds = bounds;
        kept = painted = SKRectI.Create(Gutter, Gutter, Math.Max(1, width), Math.Max(1, height));
        bitmap = new SKBitmap(painted.Right + Gutter, painted.Bottom + Gutter, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.ClipRect(painted);
        canvas.Translate(Gutter, Gutter);
        paint(canvas);
    }

    internal int Width => kept.Width;

    internal int Height => kept.Height;

    internal Rect Bounds => Rect.FromCorners(ToBounds(kept.Left, kept.Top), ToBounds(kept.Right, kept.Bottom));

    private Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <summary>Cuts off the clear margins, but for one pixel into which the edges fade.</summary>
    public Raster Trimmed()
    {
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, 0, 0);
        for (var y = painted.Top; y < painted.Bottom; y++)
        {
            var row = Row(y);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                (left, top) = (Math.Min(left, first), Math.Min(top, y));
                (right, bottom) = (Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1), y + 1);
            }
        }

        kept = bottom == 0
            ? SKRectI.Create(Gutter, Gutter, 1, 1)
            : SKRectI.Intersect(painted, new SKRectI(left - 1, top - 1, right + 1, bottom + 1));
        return this;
    }

    public void Dispose() => bitmap.Dispose();

    /// <summary>Writes the pixels with their gutter, whose corner goes to (x, y).</summary>
    internal void WriteTo(Texture texture, int x, int y)
    {
        for (var line = kept.Top; line < kept.Bottom; line++)
        {
            var row = Row(line);
            (row[kept.Left - 1], row[kept.Right]) = (row[kept.Left], row[kept.Right - 1]);
        }

        Row(kept.Top).CopyTo(Row(kept.Top - 1));
        Row(kept.Bottom - 1).CopyTo(Row(kept.Bottom));
        var corner = (kept.Top - Gutter) * bitmap.Width + kept.Left - Gutter;
        texture.Write(x, y, Width + 2 * Gutter, Height + 2 * Gutter, Pixels[corner..], bitmap.Width);
    }

    private Span<uint> Row(int y) => Pixels.Slice(y * bitmap.Width, bitmap.Width);

    private Vector2 ToBounds(int x, int y) => new(
        float.Lerp(paintedBounds.Min.X, paintedBounds.Max.X, (float)(x - Gutter) / painted.Width),
        float.Lerp(paintedBounds.Max.Y, paintedBounds.Min.Y, (float)(y - Gutter) / painted.Height));
}
