/*
 * Shapes a collider as one box around the pose's origin, rebuilt when its size, offset or pose
 * changes.
 */
namespace Tuvik.Engine.Physics;

/// <summary>A rectangle centred on its offset.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;

    private protected override Vector2 Measures => size;

    private protected override Rect Shape(Convex[] into, in Matrix3x2 pose) =>
        into[0].SetBox(Rect.FromCentre(default, size), pose).Bounds;
}
