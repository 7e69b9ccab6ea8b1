namespace Tuvik.Engine.Physics;

/// <summary>
/// The colliders that are switched on, by layer. A room has few enough on a layer that walking a list beats a tree.
/// </summary>
internal sealed class ColliderSet
{
    private readonly List<Collider>[] byLayer = [.. Enumerable.Range(0, LayerMask.Capacity).Select(_ => new List<Collider>())];

    /// <summary>All of them, in the order they were switched on.</summary>
    public List<Collider> All { get; } = [];

    /// <summary>The shape of the query in hand.</summary>
    public Convex Scratch { get; } = new();

    public List<Collider> On(int layer) => byLayer[layer];

    public void Add(Collider collider)
    {
        All.Add(collider);
        collider.ListedLayer = collider.Entity.Layer;
        byLayer[collider.ListedLayer].Add(collider);
    }

    public void Remove(Collider collider)
    {
        All.Remove(collider);
        byLayer[collider.ListedLayer].Remove(collider);
    }

    /// <summary>Files a collider whose entity has changed its layer.</summary>
    public void Relist(Collider collider)
    {
        byLayer[collider.ListedLayer].Remove(collider);
        collider.ListedLayer = collider.Entity.Layer;
        byLayer[collider.ListedLayer].Add(collider);
    }

    /// <summary>The first collider that the shape overlaps; with a list, adds them all to it instead.</summary>
    public Collider? Overlap(Convex shape, LayerMask mask, bool triggers, List<Collider>? all = null)
    {
        var reach = shape.Bounds.Grown(0.001f);
        foreach (var layer in mask)
        {
            foreach (var collider in byLayer[layer])
            {
                if (IsInReach(collider, reach, triggers) && Overlaps(shape, collider))
                {
                    if (all is null)
                    {
                        return collider;
                    }

                    all.Add(collider);
                }
            }
        }

        return null;
    }

    /// <param name="carrier">
    /// Leaves out this entity's own colliders and its children's, and whatever is overlapped at the start.
    /// </param>
    public Hit? Cast(Convex shape, Vector2 direction, float length, LayerMask mask, bool triggers, Entity? carrier = null)
    {
        direction = direction.Normalized();
        length = direction == default ? 0 : MathF.Min(length, Probe.Unlimited);
        var reach = shape.Bounds.Union(shape.Bounds.Moved(direction * length)).Grown(0.001f);
        Hit? first = null;
        foreach (var layer in mask)
        {
            foreach (var collider in byLayer[layer])
            {
                if (!IsInReach(collider, reach, triggers) || collider.IsPartOf(carrier))
                {
                    continue;
                }

                foreach (var part in collider.Shapes)
                {
                    if (part.Bounds.Overlaps(reach) && Sweep.Of(shape, direction, length, part) is { } sweep
                        && !(first?.Distance <= sweep.Distance) && (carrier is null || sweep.Distance > 0))
                    {
                        var point = part.ClosestPoint(shape.Bounds.Centre + direction * sweep.Distance);
                        first = new Hit(collider, point, sweep.Normal, sweep.Distance);
                    }
                }
            }
        }

        return first;
    }

    private static bool IsInReach(Collider collider, Rect reach, bool triggers) =>
        (triggers || !collider.trigger) && collider.Bounds.Overlaps(reach) && collider.IsRunning;

    private static bool Overlaps(Convex shape, Collider collider)
    {
        foreach (var part in collider.Shapes)
        {
            // A point counts as inside on the very edge, or it would fall between two neighbouring blocks.
            if (shape.Overlaps(part, depth: shape.IsRound ? -1e-4f : 0))
            {
                return true;
            }
        }

        return false;
    }
}
