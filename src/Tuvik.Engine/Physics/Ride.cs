namespace Tuvik.Engine.Physics;

/// <summary>
/// Carries a dynamic body along with the solid it stands on, without friction. A body whose parent has moved has been carried
/// already. Either way walls and ceilings hold it back.
/// </summary>
internal sealed class Ride(BodyProxy rider)
{
    /// <summary>A platform that moves farther than this at once has been put somewhere else, and takes nobody along.</summary>
    private const float LongestMove = 1;

    /// <summary>Keeps the surfaces that the rider merely rests against from counting as in its way.</summary>
    private const float Clearance = 0.02f;

    private Collider? support;
    private Vector2 supportWas;
    private Entity? parent;
    private Vector2 parentWas;

    public void StandOn(Collider? solid)
    {
        // With a foot on a moving platform and one on still ground, the rider goes with the platform.
        if (solid is null || support is null or TileMap)
        {
            support = solid;
            supportWas = solid is null ? default : Surface(solid);
        }
    }

    public void Follow(ColliderSet colliders, LayerMatrix matrix)
    {
        var entity = rider.Body.Entity;
        var byParent = parent is not null && parent == entity.Parent ? parent.Position - parentWas : default;
        var bySupport = support is { IsRunning: true } ? Surface(support) - supportWas : default;
        (parent, parentWas) = (entity.Parent, entity.Parent?.Position ?? default);
        supportWas += bySupport;

        var (move, carrier) = byParent != default ? (byParent, parent) : (bySupport, support?.Entity);
        if (move == default || move.Length() > LongestMove)
        {
            return;
        }

        var collider = rider.Solids[0].Collider;
        var box = collider.Bounds.Moved(-byParent).Grown(-Clearance);
        var mask = matrix[collider.ListedLayer];
        var rise = Free(box, move with { X = 0 });
        var allowed = rise + Free(box.Moved(rise), move with { Y = 0 });
        if (allowed != byParent)
        {
            entity.Position += allowed - byParent;
        }

        Vector2 Free(Rect from, Vector2 way) =>
            way != default
            && colliders.Cast(colliders.Scratch.SetBox(from), way, way.Length() + Clearance, mask, triggers: false, carrier)
                is { } hit
                ? way.Normalized() * MathF.Max(0, hit.Distance - Clearance)
                : way;
    }

    /// <summary>A block that grows upward lifts its riders; one that only grows sideways leaves them where they are.</summary>
    private static Vector2 Surface(Collider solid) => solid.Position with { Y = solid.Bounds.Max.Y };
}
