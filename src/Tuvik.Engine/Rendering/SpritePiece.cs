using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tuvik.Engine.Rendering;

/// <summary>A run of shapes that move with one part. A part has several when its children are drawn in between.</summary>
internal sealed class SpritePiece(ArtFile file, Rect bounds, int part, XElement[] shapes)
{
    private static readonly Lock Parsing = new();

    // The document owns the picture and may dispose of it, so it is the document that is kept.
    private SKSvg? document;

    /// <summary>The index of the part it moves with, or -1.</summary>
    public int Part => part;

    /// <summary>Draws the shapes in SVG pixels, with the corner of the view box at the canvas's origin.</summary>
    public void Draw(SKCanvas canvas)
    {
        lock (Parsing)
        {
            document ??= SKSvg.CreateFromSvg(file.Isolate(shapes, bounds));
        }

        if (document.Picture is { } picture)
        {
            canvas.DrawPicture(picture);
        }
    }
}
