namespace Tuvik.Engine.Widgets;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Control
{
    public Signal clicked = new();

    /// <summary>Its scale while it is held down.</summary>
    public float pressedScale = 0.95f;

    internal override float Squeeze => IsPressed ? pressedScale : 1;

    protected override void OnActivate() => clicked.Raise();
}
