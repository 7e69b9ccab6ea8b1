namespace Tuvik.Engine.Widgets;

/// <summary>Shows and sets how far down a <see cref="Scroller"/> is. It vanishes while there is nothing to scroll.</summary>
public sealed class ScrollBar : Control
{
    private const float ShortestHandle = 14;

    public Scroller scroller = null!;

    /// <summary>A child anchored at the bottom.</summary>
    public Box handle = null!;

    public ScrollBar() => selectable = false;

    /// <inheritdoc cref="Scroller.Value"/>
    public float Value
    {
        get => scroller.Value;
        set => scroller.Value = value;
    }

    internal override bool KeepsDrag => true;

    internal override void Dress()
    {
        var (share, value) = scroller.Arranged;
        var height = Box.Surface.Area.Height;
        handle.size.Y = MathF.Max(ShortestHandle, share * height);
        handle.Shift = new Vector2(0, value * (height - handle.size.Y));
        Box.Enabled = handle.Enabled = share < 1;
    }

    internal override void OnPress(PointerEvent press) => OnDrag(press);

    internal override void OnDrag(PointerEvent drag)
    {
        var (bottom, top) = Box.Bounds;
        Value = Calc.InverseLerp(bottom.Y + handle.size.Y / 2, top.Y - handle.size.Y / 2, drag.Point.Y);
    }

    internal override void OnRelease(PointerEvent release, bool inside)
    {
    }
}
