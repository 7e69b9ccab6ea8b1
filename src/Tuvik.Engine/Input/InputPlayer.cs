namespace Tuvik.Engine.Input;

/// <summary>
/// Answers for actions by name, under the bindings of one category. Asked during a physics step, it answers for that step:
/// each press and release is seen by exactly one step, at any time scale. A script that was switched on in a tick does
/// not see that tick's presses and releases, so one press never both opens a screen and acts in it.
/// </summary>
public sealed class InputPlayer
{
    private readonly InputSystem input;
    private readonly Dictionary<string, InputAction> actions;
    private readonly List<Subscription> subscriptions = [];
    private readonly List<Subscription> due = [];

    internal InputPlayer(InputSystem input, IReadOnlyList<Binding> bindings)
    {
        this.input = input;
        Bindings = bindings;
        actions =
            bindings.GroupBy(binding => binding.Action).ToDictionary(group => group.Key, group => new InputAction([.. group]));
    }

    public IReadOnlyList<Binding> Bindings { get; }

    /// <summary>
    /// The category in force, or null for no input at all. Changing it makes no press or release of a held button.
    /// </summary>
    public string? Category
    {
        get;
        set
        {
            field = value;
            foreach (var action in actions.Values)
            {
                if (!action.IsBoundIn(value))
                {
                    action.Clear();
                }
            }
        }
    }

    public bool Held(string action) => StateOf(action).Held;

    public bool Pressed(string action) => StateOf(action).Pressed;

    public bool Released(string action) => StateOf(action).Released;

    public bool Pressed(string action, string twin) => Pressed(action) || Pressed(twin);

    /// <summary>From -1 to 1; right and up are positive.</summary>
    public float Axis(string action) => actions[action].Axis;

    /// <summary>An action's bindings on one kind of controller, in all categories.</summary>
    public IEnumerable<Binding> BindingsOf(string action, ControllerKind kind) =>
        actions[action].Bindings.Where(binding => binding.Element.Kind == kind);

    /// <summary>Forgets an action's press or release in this tick; whether it is held stays.</summary>
    public void Consume(string action) => actions[action].Consume();

    /// <summary>Calls the handler at each press, before the tick's updates.</summary>
    public void OnPressed(string action, Action handler) => subscriptions.Add(new Subscription(actions[action], true, handler));

    /// <summary>Calls the handler at each release, before the tick's updates.</summary>
    public void OnReleased(string action, Action handler) => subscriptions.Add(new Subscription(actions[action], false, handler));

    internal void Read()
    {
        foreach (var action in actions.Values)
        {
            action.Read(input, Category);
        }
    }

    internal void Consume()
    {
        foreach (var action in actions.Values)
        {
            action.Consume();
        }
    }

    internal void BeginStep()
    {
        foreach (var action in actions.Values)
        {
            action.BeginStep();
        }
    }

    /// <summary>A handler that another one subscribes or unsubscribes on the way is not called for this tick.</summary>
    internal void CallHandlers()
    {
        due.Clear();
        due.AddRange(subscriptions);
        foreach (var subscription in due)
        {
            if (subscription.IsDue && subscriptions.Contains(subscription))
            {
                Call(subscription.Handler);
            }
        }
    }

    private static void Call(Action handler)
    {
        if (handler.Target is not StageObject script)
        {
            handler();
        }
        else if (script.Exists())
        {
            Stage.Current.Guard(script, _ => handler());
        }
    }

    private ButtonState StateOf(string name)
    {
        var action = actions[name];
        if (Clock.InStep)
        {
            return action.InStep;
        }

        var justOpened = Stage.Current.Caller is Component script && script.SwitchedAtTick == Clock.Ticks;
        return justOpened ? new ButtonState(action.InTick.Held) : action.InTick;
    }

    private sealed record Subscription(InputAction Action, bool OnPress, Action Handler)
    {
        public bool IsDue => OnPress ? Action.InTick.Pressed : Action.InTick.Released;
    }
}
