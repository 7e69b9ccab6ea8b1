using System.Globalization;

namespace Tuvik.Engine.Maths;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f) : IContentValue<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>The channels held between 0 and 1, with the colour multiplied by the alpha.</summary>
    public Vector4 Premultiplied => Vector4.Clamp(new Vector4(R, G, B, 1), Vector4.Zero, Vector4.One) * Calc.Clamp01(A);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromRgba(rgb << 8 | 0xff);

    public static Color FromRgba(uint rgba) =>
        new((rgba >> 24) / 255f, (rgba >> 16 & 0xff) / 255f, (rgba >> 8 & 0xff) / 255f, (rgba & 0xff) / 255f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Blends two colours; <paramref name="t"/> is held between 0 and 1.</summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(Calc.Lerp(a.R, b.R, t), Calc.Lerp(a.G, b.G, t), Calc.Lerp(a.B, b.B, t), Calc.Lerp(a.A, b.A, t));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Read(Node node, ContentLibrary content)
    {
        var text = node.Text;
        if (text is not ['#', ..] || text.Length is not (7 or 9)
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            throw node.Error($"expected a colour such as \"#ffc83d\" or \"#ffc83d80\", found '{text}'");
        }

        return text.Length == 7 ? FromRgb(value) : FromRgba(value);
    }
}
