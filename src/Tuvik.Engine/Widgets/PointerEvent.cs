namespace Tuvik.Engine.Widgets;

/// <summary>What a finger or the mouse does on a control.</summary>
/// <param name="Point">Where it is, in the units of the control's canvas.</param>
/// <param name="Delta">How far it has come since the last event.</param>
public readonly record struct PointerEvent(Pointer Pointer, Vector2 Point, Vector2 Delta)
{
    /// <summary>Where it is in the window's pixels, from the bottom left.</summary>
    public Vector2 Pixel => Pointer.Position * Display.Current.PixelSize;
}
