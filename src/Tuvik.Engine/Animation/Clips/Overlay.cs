namespace Tuvik.Engine.Animation.Clips;

/// <summary>How a clip set or a clip is laid over the one it extends.</summary>
internal static class Overlay
{
    public const string Extends = "extends";

    /// <summary>States and layers merge with their namesakes; other settings replace.</summary>
    public static Node Set(Node over, Node? under) => Merge(over, under, (key, value, old) => key switch
    {
        "layers" => Merge(value, old, (_, layer, oldLayer) => Set(layer, oldLayer)),
        _ when value.IsMap => Clip(value, old),
        _ => value,
    });

    /// <summary>A track replaces the track of its property as a whole, whatever easing either names.</summary>
    public static Node Clip(Node over, Node? under)
    {
        var replaced = over.Entries.Keys.Select(Subject).ToHashSet();
        var kept = under is { IsMap: true } ? under.Entries.Where(entry => !replaced.Contains(Subject(entry.Key))) : [];
        return Node.Map(over.Place, kept.Concat(over.Entries).Select(entry => (entry.Key, entry.Value)));
    }

    private static string Subject(string key) => key is "loop" or "once" ? "length" : key.Split(' ')[0].Replace("?", "");

    private static Node Merge(Node over, Node? under, Func<string, Node, Node?, Node> combine)
    {
        if (!over.IsMap || under is not { IsMap: true })
        {
            return over;
        }

        var old = under.Entries.Select(entry => (entry.Key, entry.Value));
        var laid = over.Entries.Select(entry => (entry.Key, combine(entry.Key, entry.Value, under[entry.Key])));
        return Node.Map(over.Place, old.Concat(laid));
    }
}
