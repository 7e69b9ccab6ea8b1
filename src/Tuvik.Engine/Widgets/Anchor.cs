namespace Tuvik.Engine.Widgets;

/// <summary>One of the nine landmarks of a rectangle.</summary>
public enum Anchor
{
    Centre,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
