namespace Tuvik.Engine.Widgets;

/// <summary>Makes its box a window on a larger child, which is moved by dragging, by the wheel or by code.</summary>
public sealed class Scroller : Control
{
    private const float WheelStep = 28;

    /// <summary>Kept between a revealed row and the edge.</summary>
    private const float RevealMargin = 6;

    /// <summary>A child anchored at the top, the left or both.</summary>
    public Box content = null!;

    private Vector2 offset;

    public Scroller() => selectable = false;

    /// <summary>How far the view has moved right and down the content.</summary>
    public Vector2 Offset
    {
        get => Vector2.Clamp(offset, default, Travel);
        set => offset = Vector2.Clamp(value, default, Travel);
    }

    /// <summary>1 at the top and 0 at the end.</summary>
    public float Value
    {
        get => Travel.Y is > 0 and var travel ? 1 - Calc.Clamp01(offset.Y / travel) : 1;
        set => Offset = offset with { Y = (1 - value) * Travel.Y };
    }

    internal override bool KeepsDrag => true;

    /// <summary>The share of the content's height that shows, and <see cref="Value"/>, as last arranged.</summary>
    internal (float Share, float Value) Arranged { get; private set; } = (1, 1);

    private Vector2 Travel
    {
        get
        {
            Box.Canvas?.Arrange(hiddenToo: true);
            return ArrangedTravel;
        }
    }

    private Vector2 ArrangedTravel => Vector2.Max(content.Measure(Box.Surface.Area.Size) - Box.Surface.Area.Size, default);

    /// <summary>Scrolls no further than it takes to show a box of the content.</summary>
    public void Reveal(Box row)
    {
        var (view, wanted) = (Box.Bounds, row.Bounds.Grown(RevealMargin));
        var beyond = Vector2.Max(wanted.Max - view.Max, default) + Vector2.Min(wanted.Min - view.Min, default);
        Offset += beyond with { Y = -beyond.Y };
    }

    internal void Turn(float notches) => Offset -= new Vector2(0, notches * WheelStep);

    internal override void Dress()
    {
        var (travel, height) = (ArrangedTravel, Box.Surface.Area.Height);
        var shown = Vector2.Clamp(offset, default, travel);
        content.Shift = shown with { X = -shown.X };
        Arranged = travel.Y > 0 ? (height / (height + travel.Y), 1 - shown.Y / travel.Y) : (1, 1);
    }

    internal override void OnDrag(PointerEvent drag) => Offset += drag.Delta with { X = -drag.Delta.X };

    internal override void OnRelease(PointerEvent release, bool inside)
    {
    }
}
