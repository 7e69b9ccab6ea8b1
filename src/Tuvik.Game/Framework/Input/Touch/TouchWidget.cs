namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>A part of the touch controls. It follows one finger, and works the on-screen controller with it.</summary>
public abstract class TouchWidget : Behaviour
{
    public PointerArea area = null!;

    private Pointer? finger;

    /// <summary>Where in the window the finger came down.</summary>
    public Vector2 StartPixel { get; private set; }

    /// <summary>What the finger last did.</summary>
    protected PointerEvent Touch { get; private set; }

    protected static void Set(TouchControl control, bool down) => InputSystem.Current.TouchButtons.Set(control, down);

    /// <param name="direction">-1 for left, 1 for right, 0 to stand.</param>
    protected static void Walk(int direction)
    {
        Set(TouchControl.Left, direction < 0);
        Set(TouchControl.Right, direction > 0);
    }

    protected override void Wake()
    {
        area.pressed.Raised += OnPressed;
        area.dragged.Raised += OnDragged;
        area.released.Raised += OnReleased;
    }

    protected override void OnDisable()
    {
        if (finger is not null)
        {
            finger = null;
            OnTouchEnd(lifted: false);
        }
    }

    protected abstract void OnTouchBegin();

    protected virtual void OnTouchMove()
    {
    }

    /// <param name="lifted">False when the widget was hidden under the finger.</param>
    protected abstract void OnTouchEnd(bool lifted);

    private void OnPressed()
    {
        if (finger is null)
        {
            (finger, Touch, StartPixel) = (area.Latest.Pointer, area.Latest, area.Latest.Pixel);
            OnTouchBegin();
        }
    }

    private void OnDragged()
    {
        if (area.Latest.Pointer == finger)
        {
            Touch = area.Latest;
            OnTouchMove();
        }
    }

    private void OnReleased()
    {
        if (area.Latest.Pointer == finger)
        {
            (finger, Touch) = (null, area.Latest);
            OnTouchEnd(lifted: true);
        }
    }
}
