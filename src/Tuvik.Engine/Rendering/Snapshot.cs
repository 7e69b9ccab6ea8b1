using SkiaSharp;
using Tuvik.Engine.Rendering.Software;

namespace Tuvik.Engine.Rendering;

/// <summary>Draws draw lists into a bitmap with no window, as the window would show them.</summary>
public sealed class Snapshot : IDisposable
{
    private readonly Rasteriser rasteriser = new();

    public DrawList List => rasteriser.List;

    public static void SavePng(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Begins a picture of a rectangle, for which art is rasterised at just that scale.</summary>
    public void Begin(Vector2 pixelSize, Rect view)
    {
        List.Atlas.Density = pixelSize.Y / view.Height;
        List.Begin(pixelSize);
        List.SetView(view);
    }

    /// <summary>The picture that the player would see now.</summary>
    public SKBitmap Take(Display display)
    {
        List.Atlas.Density = display.Density;
        display.Compose(List);
        return ToBitmap();
    }

    /// <summary>A picture of any rectangle of the world, without the overlay.</summary>
    public SKBitmap Take(Display display, Rect view, float pixelsPerUnit)
    {
        Begin(Vector2.Max(Vector2.Round(view.Size * pixelsPerUnit), Vector2.One), view);
        display.DrawWorld(List);
        return ToBitmap();
    }

    /// <summary>The picture of what <see cref="List"/> holds.</summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap((int)List.PixelSize.X, (int)List.PixelSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        rasteriser.Draw(bitmap.GetPixels(), bitmap.RowBytes);
        return bitmap;
    }

    public void Dispose() => rasteriser.Dispose();
}
