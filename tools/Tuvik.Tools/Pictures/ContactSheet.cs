/*
 * Places pictures left to right in rows and draws them all onto one bitmap at the end. Add fixes
 * each picture's place at once from next, the corner of the free space, and grows extent, which
 * covers everything placed so far. Save takes the sheet's size from extent and draws the pictures
 * that Dispose later frees, so it must come before Dispose.
 */
using SkiaSharp;

namespace Tuvik.Tools.Pictures;

/// <summary>Captioned pictures, laid out in rows.</summary>
internal sealed class ContactSheet : IDisposable
{
    /// <summary>The width at which a row ends, in pixels.</summary>
    public const float Width = 1960;

    private const float Gap = 8;
    private const float CaptionHeight = 20;

    private readonly SKFont font =
        new(SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-Bold.ttf")), 13);
    private readonly List<(string Caption, SKBitmap Picture, SKRect Place)> cells = [];
    private SKPoint next = new(Gap, Gap);
    private SKSize extent = new(Gap, Gap);

    /// <summary>Adds a picture, which the sheet then owns.</summary>
    public void Add(string caption, SKBitmap picture, float scale = 1)
    {
        var size = new SKSize(picture.Width * scale, picture.Height * scale);
        var width = MathF.Ceiling(MathF.Max(size.Width, font.MeasureText(caption)));
        // The first picture in a row is not wrapped, so one wider than Width just widens the
        // sheet. With next.X at 1500, a width of 460 still fits and 461 starts a new row.
        if (next.X > Gap && next.X + width > Width)
        {
            EndRow();
        }

        cells.Add((caption, picture, SKRect.Create(next + new SKPoint(0, CaptionHeight), size)));
        next.X += width + Gap;
        extent =
            new SKSize(MathF.Max(extent.Width, next.X), MathF.Max(extent.Height, next.Y + CaptionHeight + size.Height + Gap));
    }

    /// <summary>
    /// The extent already holds the gap below the tallest picture, so a second call with nothing
    /// added between leaves the place unchanged.
    /// </summary>
    public void EndRow() => next = new SKPoint(Gap, MathF.Ceiling(extent.Height));

    /// <summary>Writes the PNG, and returns its figures.</summary>
    public string Save(string path)
    {
        using var sheet = new SKBitmap((int)extent.Width, (int)extent.Height);
        using var canvas = new SKCanvas(sheet);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(0xff3a3255));
        foreach (var (caption, picture, place) in cells)
        {
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawText(caption, place.Left, place.Top - 5, SKTextAlign.Left, font, ink);
        }

        return $"{cells.Count} pictures in {Studio.Save(sheet, path)}";
    }

    public void Dispose()
    {
        cells.ForEach(cell => cell.Picture.Dispose());
        font.Dispose();
    }
}
