namespace Tuvik.Engine.Input;

/// <summary>
/// Every input device of one game. The window, a test or a route reports what the devices do at any time; at the start of
/// each tick the reports become the state that the game reads, directly or as the actions of the <see cref="Player"/>.
/// </summary>
public sealed class InputSystem
{
    private readonly List<Pad> pads = [];
    private readonly Queue<(Pad Pad, bool PluggedIn)> plugs = [];
    private readonly PointerTracker pointers = new();
    private string reportedText = "";
    private float reportedWheel;
    private int nextPadId;

    internal InputSystem()
    {
        Controllers = [Keyboard, TouchButtons];
        Player = new InputPlayer(this, []);
    }

    public event Action<Pad>? PadConnected;

    public event Action<Pad>? PadDisconnected;

    /// <summary>Raised when <see cref="PadInUse"/> changes.</summary>
    public event Action? DeviceChanged;

    /// <summary>Raised for each key or pad button that goes down, bound or not, before the actions' handlers.</summary>
    public event Action<Element>? ElementPressed;

    public static InputSystem Current => Stage.Current.Input;

    public InputPlayer Player { get; private set; }

    public Controller Keyboard { get; } = new(ControllerKind.Keyboard);

    /// <summary>The controller that on-screen buttons feed.</summary>
    public Controller TouchButtons { get; } = new(ControllerKind.Touch);

    public IReadOnlyList<Pad> Pads => pads;

    /// <summary>The pad last plugged in or pressed, or null when there is none or a key was pressed since.</summary>
    public Pad? PadInUse { get; private set; }

    /// <summary>When false, keys drive no actions. Escape still does, since it stands for a phone's back key.</summary>
    public bool KeyboardEnabled { get; set; } = true;

    /// <summary>The fingers, and the mouse, that are down or went up in this tick.</summary>
    public IReadOnlyList<Pointer> Pointers => pointers.Active;

    /// <summary>The mouse, whether or not its button is down.</summary>
    public Pointer Mouse => pointers.Mouse;

    /// <summary>The notches that the wheel turned in this tick; away from the player is positive.</summary>
    public float Wheel { get; private set; }

    /// <summary>What was typed in this tick; '\b' stands for a backspace.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Set while text is being entered: the window then reports it, and the keys that type drive no actions.</summary>
    public bool WantsText { get; set; }

    internal List<Controller> Controllers { get; }

    /// <summary>Makes a new <see cref="Player"/> with the bindings of a content file.</summary>
    public InputPlayer Bind(Node bindingsFile) => Player = new InputPlayer(this, Binding.ReadAll(bindingsFile));

    public Pad PlugIn(string name)
    {
        var pad = new Pad(nextPadId++, name);
        plugs.Enqueue((pad, true));
        return pad;
    }

    public void Unplug(Pad pad)
    {
        pad.ReleaseAll();
        plugs.Enqueue((pad, false));
    }

    /// <param name="id">A finger's number, or <see cref="Pointer.MouseId"/>.</param>
    /// <param name="position">As in <see cref="Pointer.Position"/>.</param>
    public void ReportPointer(long id, Vector2 position, bool down) => pointers.Report(id, position, down);

    public void ReportWheel(float notches) => reportedWheel += notches;

    public void ReportText(string text) => reportedText += text;

    /// <summary>Hides this tick's presses and releases of keys and actions from whoever asks later in the tick.</summary>
    public void Consume()
    {
        Keyboard.Flipped.Clear();
        Player.Consume();
    }

    internal void BeginTick()
    {
        foreach (var controller in Controllers)
        {
            controller.Advance();
        }

        pointers.Advance();
        (TypedText, reportedText) = (reportedText, "");
        (Wheel, reportedWheel) = (reportedWheel, 0);

        // Actions are read before a pad leaves, so that what it held is released.
        Player.Read();
        ApplyPlugs();
        AnnouncePresses();
        Player.CallHandlers();
    }

    internal bool DrivesActions(Element element) =>
        element.Kind != ControllerKind.Keyboard || element == Key.Escape
        || (KeyboardEnabled && !(WantsText && Types((Key)element.Id)));

    private static bool Types(Key key) =>
        key is (>= Key.A and <= Key.Digit0) or (>= Key.Backspace and <= Key.Slash) or (>= Key.Keypad1 and <= Key.KeypadPeriod);

    private void ApplyPlugs()
    {
        while (plugs.TryDequeue(out var plug))
        {
            if (plug.PluggedIn)
            {
                pads.Add(plug.Pad);
                Controllers.Add(plug.Pad);
                Use(plug.Pad);
                PadConnected?.Invoke(plug.Pad);
            }
            else if (pads.Remove(plug.Pad))
            {
                Controllers.Remove(plug.Pad);
                Use(PadInUse == plug.Pad ? pads.FirstOrDefault() : PadInUse);
                PadDisconnected?.Invoke(plug.Pad);
            }
        }
    }

    private void AnnouncePresses()
    {
        foreach (var controller in Controllers)
        {
            for (var i = 0; i < controller.Flipped.Count; i++)
            {
                var element = new Element(controller.Kind, controller.Flipped[i]);
                if (controller == TouchButtons || !controller.Held(element))
                {
                    continue;
                }

                if (controller is Pad || KeyboardEnabled)
                {
                    Use(controller as Pad);
                }

                ElementPressed?.Invoke(element);
            }
        }
    }

    private void Use(Pad? pad)
    {
        if (pad != PadInUse)
        {
            PadInUse = pad;
            DeviceChanged?.Invoke();
        }
    }
}
