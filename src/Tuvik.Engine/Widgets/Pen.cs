namespace Tuvik.Engine.Widgets;

/// <summary>Draws letters of one size under one matrix, from pictures made for the pixels that they will cover.</summary>
internal readonly struct Pen
{
    /// <summary>A text that grows or shrinks passes through this many sizes of picture in each doubling.</summary>
    private const float SizesPerDoubling = 3;

    private const float Tolerance = 0.002f;

    private readonly DrawList list;
    private readonly Typeface face;
    private readonly Matrix3x2 matrix;
    private readonly float fontSize;
    private readonly float density;
    private readonly bool snaps;

    public Pen(DrawList list, Typeface face, float fontSize, in Matrix3x2 matrix)
    {
        (this.list, this.face, this.fontSize, this.matrix) = (list, face, fontSize, matrix);
        var normal = list.PixelSize.Y / Display.CanvasHeight;
        var scale = MathF.Max(matrix.X.Length(), matrix.Y.Length()) * list.PixelsPerUnit / normal;
        var steps = MathF.Ceiling(MathF.Log2(Math.Clamp(scale, 0.25f, 4)) * SizesPerDoubling - 0.05f);
        density = normal * MathF.Pow(2, steps / SizesPerDoubling);
        var sharp = density / list.PixelsPerUnit;
        snaps = MathF.Abs(matrix.M11 / sharp - 1) < Tolerance && MathF.Abs(matrix.M22 / sharp - 1) < Tolerance && matrix.M12 == 0;
    }

    /// <param name="at">The letter's place on the baseline.</param>
    /// <param name="rim">Canvas units by which the shape is grown.</param>
    public void Draw(char letter, Vector2 at, Color color, float rim = 0)
    {
        var (origin, phase) = (Vector2.Transform(at, matrix), 0);
        if (snaps)
        {
            var pixel = list.Snap(origin - new Vector2(0.5f / list.PixelsPerUnit, 0));
            phase = Math.Clamp((int)((origin.X - pixel.X) * list.PixelsPerUnit * Typeface.Phases), 0, Typeface.Phases - 1);
            origin = pixel;
        }

        var image = face.Glyph(list.Atlas, letter, fontSize * density, rim * density, phase);
        list.Quad(image, image.Bounds, Matrix3x2.CreateScale(1 / density) * (matrix with { Translation = origin }), color);
    }
}
