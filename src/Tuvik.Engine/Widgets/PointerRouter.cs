/*
 * Turns the state of the mouse and fingers into hover, wheel, press, drag and release calls on
 * controls, once in a tick. Canvases add and remove themselves as places to search, and the
 * topmost box under a pointer decides which control is meant. A press stores a grip for its
 * pointer, and later movement and release go to the grip's control, wherever the pointer is by
 * then.
 */
namespace Tuvik.Engine.Widgets;

/// <summary>
/// Takes each finger and the mouse to the control under it. A control keeps a pointer from its press to its release.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>Canvas units that a press may wander before a scroller takes it for a drag.</summary>
    private const float DragThreshold = 6;

    private readonly List<Canvas> canvases = [];
    private readonly Dictionary<Pointer, Grip> grips = [];
    private Control? hovered;
    private TextField? lastField;
    private long routedIn = -1;

    public static PointerRouter Current => Stage.Current.Shared<PointerRouter>();

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Every canvas asks for this in its update; the first is served.</summary>
    public void RouteOnce()
    {
        if (routedIn == Clock.Ticks)
        {
            return;
        }

        routedIn = Clock.Ticks;
        var input = InputSystem.Current;
        // Hover stays where it was while the mouse is held, so a drag across other controls does
        // not light them.
        if (input.Mouse.Moved && !input.Mouse.Held)
        {
            Hover(ControlAt(input.Mouse));
        }

        if (input.Wheel != 0 && BoxAt(input.Mouse)?.Entity.GetInParents<Scroller>() is { TakesPointer: true } scroller)
        {
            scroller.Turn(input.Wheel);
        }

        for (var i = 0; i < input.Pointers.Count; i++)
        {
            Route(input.Pointers[i]);
        }
    }

    /// <summary>
    /// Any canvas outside the world beats one inside it, whatever their orders. On equal orders the
    /// canvas asked about wins, which in BoxAt is the one added later.
    /// </summary>
    private static bool IsAbove(Canvas canvas, Canvas other) =>
        canvas.inWorld == other.inWorld ? canvas.order >= other.order : other.inWorld;

    private void Route(Pointer pointer)
    {
        if (pointer.Pressed)
        {
            Press(pointer);
        }
        else if (grips.TryGetValue(pointer, out var grip))
        {
            // A control that stops taking the pointer, or whose canvas stops running, loses its
            // grip without a call to OnRelease.
            if (!grip.Control.TakesPointer || !grip.Canvas.IsRunning)
            {
                Let(pointer, grip);
                return;
            }

            if (pointer.Moved)
            {
                Drag(pointer, grip);
            }

            if (pointer.Released)
            {
                // The grip is gone and IsPressed is false before the control's own handler runs.
                Let(pointer, grip);
                grip.Control.OnRelease(grip.Advance(pointer), inside: ControlAt(pointer) == grip.Control);
            }
        }
    }

    private void Hover(Control? control)
    {
        // The old control is cleared first, so that moving within one control leaves it hovered.
        hovered?.IsHovered = false;
        hovered = control;
        control?.IsHovered = true;
        control?.Point();
    }

    private void Press(Pointer pointer)
    {
        grips.Remove(pointer);
        var control = ControlAt(pointer);
        // A press anywhere but on the field last pressed, even on nothing, disengages that field.
        if (control != lastField)
        {
            lastField?.Disengage();
            lastField = control as TextField;
        }

        if (control is not null)
        {
            var grip = grips[pointer] = new Grip(control, pointer);
            control.IsPressed = true;
            control.Point();
            control.OnPress(grip.Advance(pointer));
        }
    }

    private static void Drag(Pointer pointer, Grip grip)
    {
        var drag = grip.Advance(pointer);
        // Distance counts from the press, so two moves of 4 the same way make 8 and pass the
        // threshold. The scroller then gets this event's delta and the later events, release
        // included, so the first control sees no OnRelease.
        if (!grip.Control.KeepsDrag && Vector2.Distance(drag.Point, grip.Start) > DragThreshold
            && grip.Control.Entity.GetInParents<Scroller>() is { TakesPointer: true } scroller)
        {
            grip.Control.IsPressed = false;
            grip.Control = scroller;
        }

        grip.Control.OnDrag(drag);
    }

    private void Let(Pointer pointer, Grip grip)
    {
        grips.Remove(pointer);
        grip.Control.IsPressed = false;
    }

    /// <summary>
    /// Only the topmost box is asked, so one without a control hides the controls beneath it.
    /// </summary>
    private Control? ControlAt(Pointer pointer) =>
        BoxAt(pointer)?.Entity.Get<Control>() is { TakesPointer: true } control ? control : null;

    private Box? BoxAt(Pointer pointer)
    {
        (Canvas Canvas, Box Box)? top = null;
        foreach (var canvas in canvases)
        {
            if ((top is null || IsAbove(canvas, top.Value.Canvas)) && canvas.BoxAt(pointer.Position) is { } box)
            {
                top = (canvas, box);
            }
        }

        return top?.Box;
    }

    private sealed class Grip
    {
        private Vector2 last;

        public Grip(Control control, Pointer pointer)
        {
            (Control, Canvas) = (control, control.Box.Canvas!);
            // Both start at the press, so the first Advance, made for OnPress, has a delta of
            // zero.
            Start = last = Canvas.FromWindow(pointer.Position);
        }

        public Control Control { get; set; }

        public Canvas Canvas { get; }

        public Vector2 Start { get; }

        public PointerEvent Advance(Pointer pointer)
        {
            var before = last;
            last = Canvas.FromWindow(pointer.Position);
            return new PointerEvent(pointer, last, last - before);
        }
    }
}
