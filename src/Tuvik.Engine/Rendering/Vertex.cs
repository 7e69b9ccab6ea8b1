namespace Tuvik.Engine.Rendering;

/// <summary>A corner of a triangle.</summary>
/// <param name="Uv">The point of the picture, from (0, 0) at its bottom left to (1, 1) at its top right.</param>
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 Uv = default);
