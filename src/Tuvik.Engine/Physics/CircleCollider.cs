namespace Tuvik.Engine.Physics;

/// <summary>A disc centred on its offset. It stays round: the larger of the two scales counts.</summary>
public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

    private protected override Vector2 Measures => new(radius);

    private protected override Rect Shape(Convex[] into, in Matrix3x2 pose)
    {
        var scale = Vector2.Abs(Entity.Scale);
        return into[0].SetCircle(pose.Translation, radius * MathF.Max(scale.X, scale.Y)).Bounds;
    }
}
