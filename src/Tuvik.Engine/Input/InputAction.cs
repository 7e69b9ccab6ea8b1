namespace Tuvik.Engine.Input;

/// <summary>
/// The state of one named action: as of this tick, and latched for the physics steps, which run at their own pace.
/// </summary>
internal sealed class InputAction(Binding[] bindings)
{
    /// <summary>The presses and releases, in turn, that no physics step has seen yet.</summary>
    private int unseenFlips;

    public Binding[] Bindings => bindings;

    public float Axis { get; private set; }

    public ButtonState InTick { get; private set; }

    public ButtonState InStep { get; private set; }

    public void Read(InputSystem input, string? category)
    {
        var (axis, anyHeld, anyPressed, anyReleased) = (0f, false, false, false);
        foreach (var binding in bindings)
        {
            foreach (var controller in input.Controllers)
            {
                var element = binding.Element;
                if (binding.Category == category && controller.Kind == element.Kind && input.DrivesActions(element))
                {
                    axis += controller.Value(element) * binding.Pole;
                    anyHeld |= controller.Held(element);
                    anyPressed |= controller.Pressed(element);
                    anyReleased |= controller.Released(element);
                }
            }
        }

        // A button that was already down when it came to drive this action counts only once it is pressed anew.
        var wasHeld = InTick.Held;
        var held = anyHeld && (wasHeld || anyPressed);
        Axis = Math.Clamp(axis, -1, 1);
        InTick = new ButtonState(held, Pressed: held && !wasHeld, Released: wasHeld && !held && anyReleased);
        if (InTick.Pressed || InTick.Released)
        {
            Latch();
        }
        else if (wasHeld && !held)
        {
            Clear();
        }
    }

    public void BeginStep()
    {
        if (unseenFlips == 0)
        {
            InStep = new ButtonState(InStep.Held);
            return;
        }

        unseenFlips--;
        InStep = new ButtonState(Held: !InStep.Held, Pressed: !InStep.Held, Released: InStep.Held);
    }

    public void Consume() => InTick = new ButtonState(InTick.Held);

    public void Clear() => (Axis, InTick, InStep, unseenFlips) = (0, default, default, 0);

    public bool IsBoundIn(string? category)
    {
        foreach (var binding in bindings)
        {
            if (binding.Category == category)
            {
                return true;
            }
        }

        return false;
    }

    private void Latch()
    {
        // Taps that pile up while game time stands still count as one, or they would all be played out afterwards.
        var pressIsWaiting = unseenFlips >= (InStep.Held ? 2 : 1);
        unseenFlips += InTick.Pressed && pressIsWaiting ? -1 : 1;
    }
}
