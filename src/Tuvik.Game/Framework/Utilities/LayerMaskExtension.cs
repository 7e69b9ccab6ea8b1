namespace Tuvik.Game.Framework.Utilities;

public static class LayerMaskExtension
{
    /// <summary>Whether a mask holds a layer. Layers beyond the mask's size wrap round to its start.</summary>
    public static bool ContainsLayer(this LayerMask mask, int layer) => mask == (mask | LayerMask.Of(layer % LayerMask.Capacity));
}
