namespace Tuvik.Engine.Animation.Clips;

/// <summary>States of which one plays at a time.</summary>
internal sealed class Layer
{
    private const float DefaultBlend = 0.08f;

    private static readonly string[] Settings = ["start", "any", "blend", "weight", "add"];

    public Layer(Node node, ParameterList parameters, TargetList targets)
    {
        var blend = node["blend"]?.AsFloat() ?? DefaultBlend;
        var written = node.Without(Settings);
        foreach (var (name, state) in written.Entries.Where(entry => !entry.Value.IsNull))
        {
            States[name] = new Clip(name, Flatten(state, written, depth: 0), blend, parameters, targets);
        }

        Start = node["start"] is { } start ? Require(start.Text, start.Place) : States.Values.FirstOrDefault();
        FromAny = [.. Clip.ReadWays(node["any"], parameters)];
        Weight = node["weight"]?.AsFloat() ?? 1;
        Adds = node["add"]?.AsBool() ?? false;
        foreach (var transition in FromAny.Concat(States.Values.SelectMany(state => state.Transitions)))
        {
            Require(transition.State, transition.Place);
        }
    }

    public OrderedDictionary<string, Clip> States { get; } = [];

    /// <summary>The default state; null in a layer with no states.</summary>
    public Clip? Start { get; }

    /// <summary>The transitions that lead out of every other state.</summary>
    public Transition[] FromAny { get; }

    public float Weight { get; }

    /// <summary>The layer's movement is added to that of the layers below instead of replacing it.</summary>
    public bool Adds { get; }

    private static Node Flatten(Node state, Node states, int depth)
    {
        if (state[Overlay.Extends] is not { IsNull: false } parent)
        {
            return state;
        }

        if (depth > states.Entries.Count)
        {
            throw parent.Error($"'{parent.Text}' extends itself");
        }

        var under = states[parent.Text] ?? throw parent.Place.Unknown("state", parent.Text, states.Entries.Keys);
        return Overlay.Clip(state, Flatten(under, states, depth + 1));
    }

    private Clip Require(string name, Place place) =>
        States.GetValueOrDefault(name) ?? throw place.Unknown("state", name, States.Keys);
}
