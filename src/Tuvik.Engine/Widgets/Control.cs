namespace Tuvik.Engine.Widgets;

/// <summary>
/// Makes the box beside it answer to the pointer, and to the keys of whatever gives it the <see cref="Focus"/>.
/// </summary>
public abstract class Control : Component
{
    /// <summary>When false it is dimmed and does nothing.</summary>
    public bool usable = true;

    /// <summary>Whether a menu counts it among its rows.</summary>
    public bool selectable = true;

    /// <summary>The mouse moved over it, or it was pressed. With a listener, lighting it is left to the listener.</summary>
    public event Action<Control>? Pointed;

    /// <summary>Raised just before it acts on a click or a confirm.</summary>
    public event Action<Control>? Activated;

    public Box Box => field ??= Entity.Require<Box>();

    /// <summary>Makes it deaf to the pointer without changing its look.</summary>
    public bool Locked { get; set; }

    /// <summary>Keeps it highlighted, as the chosen one of several tabs is.</summary>
    public bool Marked { get; set; }

    public bool IsLit => Marked || Focus.Current == this || (Pointed is null && usable && (IsHovered || IsPressed));

    /// <summary>Whether it has taken over the keys, as an open list or a field being edited has.</summary>
    public virtual bool IsEngaged => false;

    internal bool IsHovered { get; set; }

    internal bool IsPressed { get; set; }

    internal bool TakesPointer => IsRunning && usable && !Locked;

    internal float Opacity => usable ? 1 : 0.5f;

    internal virtual float Squeeze => 1;

    /// <summary>Whether it keeps a press that turns into a drag, instead of giving it to a scroller around it.</summary>
    internal virtual bool KeepsDrag => false;

    /// <summary>Does what a click or the confirm button does.</summary>
    public void Activate()
    {
        if (usable)
        {
            Activated?.Invoke(this);
            OnActivate();
        }
    }

    /// <summary>Does what left (-1) or right (1) does. Returns whether it has a use for them.</summary>
    public virtual bool Adjust(int direction) => false;

    /// <summary>Does what up (-1) or down (1) does while it is engaged.</summary>
    public virtual void Browse(int direction)
    {
    }

    /// <summary>Gives the keys back without a choice.</summary>
    public virtual void Disengage()
    {
    }

    internal void Point() => Pointed?.Invoke(this);

    /// <summary>Sets its parts to show its state, after its own box was arranged and before theirs are.</summary>
    internal virtual void Dress()
    {
    }

    internal virtual void OnPress(PointerEvent press)
    {
    }

    internal virtual void OnDrag(PointerEvent drag)
    {
    }

    /// <param name="inside">Whether the pointer is still on the control, which makes it a click.</param>
    internal virtual void OnRelease(PointerEvent release, bool inside)
    {
        if (inside)
        {
            Activate();
        }
    }

    protected internal override void OnDisable()
    {
        IsHovered = IsPressed = false;
        Disengage();
    }

    protected internal override void Check(ContentCheck check) =>
        check.Require(Entity.Get<Box>() is not null, this, "it needs a Box, a Picture or a Label beside it");

    protected virtual void OnActivate()
    {
    }
}
