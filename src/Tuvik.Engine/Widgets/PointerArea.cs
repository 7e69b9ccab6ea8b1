namespace Tuvik.Engine.Widgets;

/// <summary>
/// A control that passes on what a pointer does on it. Each signal is raised with a <see cref="PointerEvent"/>.
/// </summary>
public sealed class PointerArea : Control
{
    public Signal pressed = new();

    public Signal dragged = new();

    /// <summary>Raised wherever the pointer has gone by then.</summary>
    public Signal released = new();

    public PointerArea() => selectable = false;

    /// <summary>The latest event, for listeners in code.</summary>
    public PointerEvent Latest { get; private set; }

    internal override bool KeepsDrag => true;

    internal override void OnPress(PointerEvent press) => pressed.Raise(Latest = press);

    internal override void OnDrag(PointerEvent drag) => dragged.Raise(Latest = drag);

    internal override void OnRelease(PointerEvent release, bool inside) => released.Raise(Latest = release);
}
