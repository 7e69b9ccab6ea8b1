/*
 * Builds one mask per layer from the layers file, so that whether two layers meet is an index and
 * a bit test.
 */
namespace Tuvik.Engine.Physics;

/// <summary>Which layers meet: the <c>meets</c> map of the layers file, made mutual. Without one, all do.</summary>
public sealed class LayerMatrix
{
    private readonly LayerMask[] met;

    private LayerMatrix(ContentLibrary content)
    {
        var layers = Layers.Of(content);
        // Shifts of a 32-bit mask wrap round, so layer 32 would share the bit of layer 0.
        if (layers.Names.Count > LayerMask.Capacity)
        {
            throw ContentLibrary.PlaceOf(Layers.File).Error($"there can be at most {LayerMask.Capacity} layers");
        }

        met = new LayerMask[layers.Names.Count];
        if (!content.Has(Layers.File) || content.ReadYaml(Layers.File)["meets"] is not { } meets)
        {
            // The subtraction binds before the shift: 3 layers shift by 29, which leaves 7, one
            // bit for each.
            Array.Fill(met, new LayerMask(uint.MaxValue >> LayerMask.Capacity - met.Length));
            return;
        }

        foreach (var (name, others) in meets.Entries)
        {
            var layer = layers.Find(name, others.Place);
            foreach (var other in LayerMask.Read(others, content))
            {
                // Setting both directions makes a pair listed under one name enough; a layer in no
                // pair meets nothing, not even itself.
                met[layer] |= LayerMask.Of(other);
                met[other] |= LayerMask.Of(layer);
            }
        }
    }

    public int Count => met.Length;

    /// <summary>The layers that a layer meets.</summary>
    public LayerMask this[int layer] => met[layer];

    public static LayerMatrix Of(ContentLibrary content) =>
        content.Load(Layers.File, static (content, _) => new LayerMatrix(content));
}
