namespace Tuvik.Engine.Rendering;

/// <summary>How a part of a sprite differs from the way it was drawn. Its children follow it in everything.</summary>
public sealed class PartPose
{
    /// <summary>In units, y up.</summary>
    public Vector2 offset;

    /// <summary>Degrees anticlockwise about the part's pivot.</summary>
    public float angle;

    public Vector2 scale = Vector2.One;

    public Color tint = Color.White;

    /// <summary>Null leaves the part as the art has it.</summary>
    public bool? visible;

    public void CopyFrom(PartPose other) =>
        (offset, angle, scale, tint, visible) = (other.offset, other.angle, other.scale, other.tint, other.visible);

    internal Matrix3x2 MatrixAbout(Vector2 pivot) =>
        Matrix3x2.CreateScale(scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle), pivot)
        * Matrix3x2.CreateTranslation(offset);
}
