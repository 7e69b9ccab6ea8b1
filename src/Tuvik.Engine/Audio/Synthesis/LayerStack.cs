namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>Layers that sound together.</summary>
internal sealed class LayerStack
{
    /// <param name="lines">One line, or a list of them.</param>
    public LayerStack(Node lines, Func<string, Place, LayerStack> findBase)
    {
        Layers = [.. (lines.IsList ? lines.Items : [lines]).Select(line => new PatchLayer(line, findBase))];
        if (Layers.Length == 0)
        {
            throw lines.Error("expected at least one layer");
        }

        Seconds = Layers.All(layer => layer.End is not null) ? Layers.Max(layer => layer.End) : null;
    }

    public PatchLayer[] Layers { get; }

    /// <summary>Its own length; null when a layer lasts as long as it is held.</summary>
    public float? Seconds { get; }

    public float[] Render(Take take)
    {
        var tape = new Tape(take.Seconds, take.Loops, take.Spares);
        foreach (var layer in Layers)
        {
            layer.MixInto(tape, take);
        }

        return tape.Samples;
    }
}
