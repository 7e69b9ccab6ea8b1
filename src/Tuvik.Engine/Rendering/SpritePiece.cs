using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tuvik.Engine.Rendering;

/// <summary>A run of shapes that move with one part. A part has several when its children are drawn in between.</summary>
internal sealed class SpritePiece(ArtFile file, Rect bounds, int part, XElement[] shapes)
{
    private static readonly Lock Parsing = new();

    private SKPicture? picture;

    /// <summary>The index of the part it moves with, or -1.</summary>
    public int Part => part;

    /// <summary>Whether shapes that leave the view box on one side come back in on the other, so that it tiles.</summary>
    public bool WrapsX { get; init; }

    /// <inheritdoc cref="WrapsX"/>
    public bool WrapsY { get; init; }

    /// <summary>How far beyond the view box the shapes are kept, in units.</summary>
    private Vector2 Margin => bounds.Size * new Vector2(WrapsX ? 1 : 0, WrapsY ? 1 : 0);

    /// <summary>Draws the shapes in SVG pixels, with the corner of the view box at the canvas's origin.</summary>
    public void Draw(SKCanvas canvas)
    {
        lock (Parsing)
        {
            picture ??= Record();
        }

        var size = bounds.Size * Sprite.PixelsPerUnit;
        for (var row = WrapsY ? -2 : 0; row <= 0; row++)
        {
            for (var column = WrapsX ? -2 : 0; column <= 0; column++)
            {
                canvas.DrawPicture(picture, column * size.X, row * size.Y);
            }
        }
    }

    /// <summary>Keeps the drawing commands alone, which are far smaller than the parsed document.</summary>
    private SKPicture Record()
    {
        var kept = new Rect(bounds.Min - Margin, bounds.Max + Margin);
        using var document = SKSvg.CreateFromSvg(file.Isolate(shapes, kept));
        using var recorder = new SKPictureRecorder();
        var canvas =
            recorder.BeginRecording(SKRect.Create(kept.Width * Sprite.PixelsPerUnit, kept.Height * Sprite.PixelsPerUnit));
        document.Picture?.Playback(canvas);
        return recorder.EndRecording();
    }
}
