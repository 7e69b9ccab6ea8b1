using System.Collections.Concurrent;
using SkiaSharp;

namespace Tuvik.Engine.Widgets;

/// <summary>One weight of the font: its measures, as multiples of the font size, and pictures of its letters.</summary>
internal sealed class Typeface
{
    /// <summary>The height of a capital letter.</summary>
    public const float CapHeight = 0.714f;

    /// <summary>A letter is painted at this many places within a pixel, so that spacing stays even when it is snapped.</summary>
    public const int Phases = 3;

    /// <summary>Wider than the font's own, since outlines eat into the gap between words.</summary>
    private const float SpaceWidth = 0.32f;

    private const float OutlineUnits = 256;

    private static readonly ConcurrentDictionary<Weight, Typeface> Loaded = [];

    private readonly ConcurrentDictionary<char, float> advances = [];
    private readonly SKFont font;

    private Typeface(Weight weight)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");
        var face = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} is missing.");
        font = new SKFont(face, OutlineUnits) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    public static Typeface Of(Weight weight) => Loaded.GetOrAdd(weight, static weight => new Typeface(weight));

    public float Advance(char letter) => letter == ' '
        ? SpaceWidth
        : advances.GetOrAdd(letter, static (letter, font) => font.MeasureText(letter.ToString()) / OutlineUnits, font);

    /// <summary>A white picture of a letter. Its bounds are in pixels, about the pen's place on the baseline.</summary>
    /// <param name="rim">Pixels by which the shape is grown, to serve as an outline.</param>
    public AtlasImage Glyph(Atlas atlas, char letter, float pixelSize, float rim, int phase) =>
        atlas.Get(new GlyphKey(this, letter, pixelSize, rim, phase), static key => key.Paint());

    private readonly record struct GlyphKey(Typeface Face, char Letter, float PixelSize, float Rim, int Phase)
    {
        public Raster Paint()
        {
            using var path = Face.font.GetTextPath(Letter.ToString());
            var scale = PixelSize / OutlineUnits;
            path.Transform(SKMatrix.CreateScaleTranslation(scale, scale, (float)Phase / Phases, 0));
            var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, Rim + 1, Rim + 1), outwards: true);
            using var paint = new SKPaint
            {
                Color = SKColors.White,
                IsAntialias = true,
                Style = Rim > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                StrokeWidth = 2 * Rim,
                StrokeJoin = SKStrokeJoin.Round,
            };
            var bounds = new Rect(new Vector2(box.Left, -box.Bottom), new Vector2(box.Right, -box.Top));
            return new Raster(box.Width, box.Height, bounds, canvas =>
            {
                canvas.Translate(-box.Left, -box.Top);
                canvas.DrawPath(path, paint);
            });
        }
    }
}
