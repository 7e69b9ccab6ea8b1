using Tuvik.Engine.Animation.Clips;

namespace Tuvik.Engine.Animation;

/// <summary>
/// All that an <see cref="Animator"/> can play: states on layers, and the parameters that lead from one to another.
/// It is written in place, or named after a file in content/clips.
/// </summary>
public sealed class ClipSet : IContentValue<ClipSet>
{
    public const string Folder = "clips";

    private const string Always = "always";
    private const int DeepestExtension = 16;

    private ClipSet(Node node)
    {
        Place = node.Place;
        Parameters = new ParameterList(node["parameters"], node["triggers"]);
        var ground = node[Always] is { } always ? Node.Map(always.Place, (Always, always)) : Node.Map(Place);
        var first = node.Without(Overlay.Extends, Always, "parameters", "triggers", "layers");
        Underlay = new Layer(ground, Parameters, Targets);
        Layers = [.. UpperLayers(node["layers"]).Prepend(first).Select(layer => new Layer(layer, Parameters, Targets))];
    }

    /// <summary>The set with no states.</summary>
    public static ClipSet Empty { get; } = new(Node.Map(new Place("(no clips)")));

    public Place Place { get; }

    /// <summary>The names of the states of all layers.</summary>
    public IEnumerable<string> StateNames => Layers.SelectMany(layer => layer.States.Keys).Distinct();

    internal ParameterList Parameters { get; }

    internal TargetList Targets { get; } = new();

    /// <summary>Holds the one clip that plays beneath all states.</summary>
    internal Layer Underlay { get; }

    internal Layer[] Layers { get; }

    internal IEnumerable<Clip> Clips => Layers.Prepend(Underlay).SelectMany(layer => layer.States.Values);

    public static ClipSet Read(Node node, ContentLibrary content) =>
        node.IsText
            ? content.Load(content.Resolve(Folder, "clip set", node), ReadFile)
            : new ClipSet(Flatten(node, content, depth: 0));

    private static ClipSet ReadFile(ContentLibrary content, string path) => Read(content.ReadYaml(path), content);

    private static Node Flatten(Node node, ContentLibrary content, int depth)
    {
        if (node[Overlay.Extends] is not { } parent)
        {
            return node;
        }

        return depth < DeepestExtension
            ? Overlay.Set(node, Flatten(content.ReadYaml(content.Resolve(Folder, "clip set", parent)), content, depth + 1))
            : throw parent.Error($"'{parent.Text}' extends itself");
    }

    private static IEnumerable<Node> UpperLayers(Node? layers) =>
        Enumerable.Range(1, layers?.Entries.Count ?? 0).Select(number => layers!.Required($"{number}"));
}
