namespace Tuvik.Engine.Rendering;

/// <summary>A picture's place in the atlas. It is good for the frame in which it was asked for.</summary>
/// <param name="Bounds">The rectangle that the picture stands for, in its maker's units.</param>
public readonly record struct AtlasImage(Texture Texture, Vector2 BottomLeft, Vector2 TopRight, Rect Bounds)
{
    /// <summary>The texture coordinates of a point given from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 ToTexture(Vector2 point) => BottomLeft + (TopRight - BottomLeft) * point;
}
