namespace Tuvik.Engine.Physics;

/// <summary>A set of layers. Content writes a list of names, each a layer or one of the <c>sets</c> in the layers file.</summary>
public readonly record struct LayerMask(uint Bits) : IContentValue<LayerMask>
{
    public const int Capacity = 32;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Of(int layer) => new(1u << layer);

    /// <summary>A layer or a set of the running game. It searches by name, so keep the result.</summary>
    public static LayerMask Named(string name) => Read(Node.Of(ContentLibrary.PlaceOf(Layers.File), name), Stage.Current.Content);

    public static LayerMask Read(Node node, ContentLibrary content)
    {
        if (!node.IsText)
        {
            return node.Items.Aggregate(default(LayerMask), (mask, name) => mask | Read(name, content));
        }

        var set = content.Has(Layers.File) ? content.ReadYaml(Layers.File)["sets"]?[node.Text] : null;
        return set is null ? Of(Layers.Of(content).Find(node)) : Read(set, content);
    }

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;

    public Enumerator GetEnumerator() => new(Bits);

    /// <summary>Walks the layers' numbers upward.</summary>
    public struct Enumerator(uint left)
    {
        public int Current { get; private set; }

        public bool MoveNext()
        {
            Current = BitOperations.TrailingZeroCount(left);
            left &= left - 1;
            return Current < Capacity;
        }
    }
}
