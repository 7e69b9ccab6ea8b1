namespace Tuvik.Engine.Widgets;

public static class AnchorExtensions
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Fraction(this Anchor anchor) => anchor switch
    {
        Anchor.Left => new(0, 0.5f),
        Anchor.Right => new(1, 0.5f),
        Anchor.Top => new(0.5f, 1),
        Anchor.Bottom => new(0.5f, 0),
        Anchor.TopLeft => new(0, 1),
        Anchor.TopRight => new(1, 1),
        Anchor.BottomLeft => new(0, 0),
        Anchor.BottomRight => new(1, 0),
        _ => new(0.5f, 0.5f),
    };

    public static Vector2 At(this Rect rect, Anchor anchor) => rect.Min + rect.Size * anchor.Fraction();

    /// <summary>A rectangle of some size, laid against that landmark of this one.</summary>
    public static Rect Align(this Rect rect, Vector2 size, Anchor anchor)
    {
        var min = rect.Min + (rect.Size - size) * anchor.Fraction();
        return new Rect(min, min + size);
    }
}
