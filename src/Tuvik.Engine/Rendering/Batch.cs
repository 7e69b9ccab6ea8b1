namespace Tuvik.Engine.Rendering;

/// <summary>A run of vertices, three to a triangle, that one call can draw.</summary>
/// <param name="Texture">Null for plain colour.</param>
/// <param name="Clip">The pixels that may be touched.</param>
public readonly record struct Batch(Texture? Texture, Blend Blend, Rect Clip, int Start, int Count);
