namespace Tuvik.Engine.Physics;

/// <summary>
/// Asks what is where. Colliders are filled, so a probe that starts inside one finds it; they are seen where their entities
/// are now, even if moved a moment ago. Only solid colliders are found unless <c>triggers</c> is set.
/// </summary>
public static class Probe
{
    /// <summary>Longer than any room.</summary>
    public const float Unlimited = 10_000;

    /// <summary>
    /// Points and rays start this much higher, so that one from the feet of something standing is above its floor.
    /// </summary>
    private static readonly Vector2 Lift = new(0, 0.001f);

    private static ColliderSet Colliders => PhysicsWorld.Current.Colliders;

    /// <summary>The collider that holds a point.</summary>
    public static Collider? Point(Vector2 point, LayerMask mask, bool triggers = false) =>
        Circle(point + Lift, 0, mask, triggers);

    /// <summary>A collider that a circle overlaps.</summary>
    public static Collider? Circle(Vector2 centre, float radius, LayerMask mask, bool triggers = false) =>
        Colliders.Overlap(Colliders.Scratch.SetCircle(centre, radius), mask, triggers);

    /// <summary>A collider that overlaps the upright rectangle between two opposite corners.</summary>
    public static Collider? Area(Vector2 corner, Vector2 opposite, LayerMask mask, bool triggers = false) =>
        Colliders.Overlap(Colliders.Scratch.SetBox(WithArea(Rect.FromCorners(corner, opposite))), mask, triggers);

    /// <summary>Fills <paramref name="found"/> with every collider that a circle overlaps.</summary>
    public static void CircleAll(Vector2 centre, float radius, LayerMask mask, List<Collider> found, bool triggers = false)
    {
        found.Clear();
        Colliders.Overlap(Colliders.Scratch.SetCircle(centre, radius), mask, triggers, found);
    }

    /// <summary>The first collider along a ray. The direction may have any length.</summary>
    public static Hit? Ray(Vector2 from, Vector2 direction, float length, LayerMask mask, bool triggers = false) =>
        CircleCast(from + Lift, 0, direction, length, mask, triggers);

    /// <summary>The first collider between two points.</summary>
    public static Hit? Line(Vector2 from, Vector2 to, LayerMask mask, bool triggers = false) =>
        Ray(from, to - from, Vector2.Distance(from, to), mask, triggers);

    /// <summary>The first collider that a moving circle meets.</summary>
    public static Hit? CircleCast(
        Vector2 from, float radius, Vector2 direction, float length, LayerMask mask, bool triggers = false) =>
        Colliders.Cast(Colliders.Scratch.SetCircle(from, radius), direction, length, mask, triggers);

    /// <summary>The first collider that a moving upright box meets; <paramref name="from"/> is its centre.</summary>
    public static Hit? BoxCast(
        Vector2 from, Vector2 size, Vector2 direction, float length, LayerMask mask, bool triggers = false) =>
        Colliders.Cast(Colliders.Scratch.SetBox(WithArea(Rect.FromCentre(from, size))), direction, length, mask, triggers);

    /// <summary>A rectangle with no width would slip between two neighbouring blocks.</summary>
    private static Rect WithArea(Rect box) => box.Width > 0 && box.Height > 0 ? box : box.Grown(0.0005f);
}
