namespace Tuvik.Engine.Widgets;

/// <summary>A control for a number, which is dragged along a track or stepped with left and right.</summary>
public sealed class Slider : Control
{
    /// <summary>How far beside the track a press still takes hold of the knob.</summary>
    private const float Reach = 12;

    /// <summary>Writing it tells no one; <see cref="Set"/> does.</summary>
    public float value;

    public float min;

    public float max = 1;

    /// <summary>The change at a press of left or right.</summary>
    public float step = 0.05f;

    public Box track = null!;

    public Picture? bar;

    /// <summary>A child of the track, anchored at its left.</summary>
    public Box? knob;

    /// <summary>Raised with the new value.</summary>
    public Signal changed = new();

    private bool held;

    internal override bool KeepsDrag => held;

    public void Set(float to)
    {
        to = Math.Clamp(MathF.Round(to, 4), min, max);
        if (to != value)
        {
            value = to;
            changed.Raise(value);
        }
    }

    public override bool Adjust(int direction)
    {
        Set(value + direction * step);
        return true;
    }

    internal override void Dress()
    {
        var share = Calc.InverseLerp(min, max, value);
        bar?.fill = share;
        knob?.Shift = new Vector2(share * track.Measure(Box.Surface.Area.Size).X, 0);
    }

    internal override void OnPress(PointerEvent press)
    {
        held = track.Bounds.Grown(Reach).Contains(press.Point);
        OnDrag(press);
    }

    internal override void OnDrag(PointerEvent drag)
    {
        if (held)
        {
            var (left, right) = track.Bounds;
            Set(Calc.Lerp(min, max, Calc.InverseLerp(left.X, right.X, drag.Point.X)));
        }
    }

    internal override void OnRelease(PointerEvent release, bool inside) => held = false;
}
