namespace Tuvik.Engine.Rendering;

/// <summary>A group of a sprite that can be posed by itself.</summary>
/// <param name="Parent">The index of the part it hangs from, or -1.</param>
/// <param name="Pivot">The point it turns and scales about, in units from the sprite's origin.</param>
public sealed record SpritePart(string Name, int Parent, Vector2 Pivot, bool StartsHidden);
