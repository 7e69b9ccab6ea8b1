namespace Tuvik.Engine.Physics;

/// <summary>Keeps track of which colliders touch, and tells their behaviours when that begins, lasts and ends.</summary>
internal sealed class Touches(ColliderSet colliders, LayerMatrix matrix)
{
    /// <summary>Shapes that only lie against each other do not overlap.</summary>
    private const float LeastDepth = 0.002f;

    /// <summary>
    /// Things that close in by more than this in a step could pass through each other, so their way is searched.
    /// </summary>
    private const float Fast = 0.3f;

    private readonly Dictionary<long, Touch> byKey = [];
    private readonly List<Touch> all = [];
    private readonly List<Touch> overlaps = [];
    private readonly List<Touch> contacts = [];
    private readonly Stack<Touch> spare = [];
    private Touch? telling;

    /// <param name="normal">Points from <paramref name="b"/> towards <paramref name="a"/>.</param>
    public void NoteContact(Collider a, Collider b, Vector2 normal) => Note(a, b, normal, contacts);

    public void FindOverlaps()
    {
        foreach (var collider in colliders.All)
        {
            var (bounds, travel) = (collider.Bounds, TravelOf(collider));
            collider.Reach = travel == default ? bounds : bounds.Union(bounds.Moved(-travel));
        }

        for (var layer = 0; layer < matrix.Count; layer++)
        {
            foreach (var other in matrix[layer])
            {
                if (other >= layer)
                {
                    FindOverlaps(colliders.On(layer), colliders.On(other));
                }
            }
        }
    }

    /// <summary>
    /// First what has ended, so that one zone is left before the next is entered; then overlaps, then contacts.
    /// </summary>
    public void Report()
    {
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].SeenInStep != Clock.Steps)
            {
                End(all[i]);
            }
        }

        Report(overlaps);
        Report(contacts);
        Recycle();
    }

    public void EndAll(Collider collider)
    {
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].First == collider || all[i].Second == collider)
            {
                End(all[i]);
            }
        }
    }

    private static Vector2 TravelOf(Collider collider) => collider.Carrier?.Travel ?? default;

    private static long KeyOf(Collider a, Collider b, bool solid) =>
        (long)Math.Min(a.Id, b.Id) << 32 | (long)Math.Max(a.Id, b.Id) << 1 | (solid ? 1L : 0);

    private void FindOverlaps(List<Collider> firsts, List<Collider> seconds)
    {
        for (var i = 0; i < firsts.Count && seconds.Count > 0; i++)
        {
            var a = firsts[i];
            var reach = a.Reach;
            for (var j = firsts == seconds ? i + 1 : 0; j < seconds.Count; j++)
            {
                var b = seconds[j];
                if ((a.trigger || b.trigger) && reach.Overlaps(b.Reach) && Overlap(a, b))
                {
                    Note(a, b, default, overlaps);
                }
            }
        }
    }

    private bool Overlap(Collider a, Collider b)
    {
        if (!a.IsRunning || !b.IsRunning || a.Entity == b.Entity || (a.Carrier is not null && a.Carrier == b.Carrier))
        {
            return false;
        }

        var back = TravelOf(b) - TravelOf(a);
        var search = back.Length() > Fast && !byKey.ContainsKey(KeyOf(a, b, solid: false));
        foreach (var own in a.Shapes)
        {
            foreach (var other in b.Shapes)
            {
                if (own.Overlaps(other, LeastDepth) || (search && PassedThrough(own, back, other)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>A way that starts against the other shape, or ends against it, has only run along it or away from it.</summary>
    private static bool PassedThrough(Convex own, Vector2 back, Convex other) =>
        Sweep.Of(own, back.Normalized(), back.Length() - LeastDepth, other) is { Distance: > LeastDepth }
        && own.Bounds.Union(own.Bounds.Moved(back)).Grown(-LeastDepth).Overlaps(other.Bounds);

    private void Note(Collider a, Collider b, Vector2 normal, List<Touch> kind)
    {
        if (b.ListedLayer < a.ListedLayer)
        {
            (a, b, normal) = (b, a, -normal);
        }

        var key = KeyOf(a, b, kind == contacts);
        if (!byKey.TryGetValue(key, out var touch))
        {
            touch = spare.Count > 0 ? spare.Pop() : new Touch();
            (touch.Key, touch.IsSolid) = (key, kind == contacts);
            (touch.HasBegun, touch.HasEnded, touch.SeenInStep) = (false, false, -1);
            byKey.Add(key, touch);
            all.Add(touch);
        }

        if (touch.SeenInStep != Clock.Steps)
        {
            (touch.First, touch.Second, touch.Normal, touch.SeenInStep) = (a, b, normal, Clock.Steps);
            kind.Add(touch);
        }
    }

    private void Report(List<Touch> seen)
    {
        foreach (var touch in seen)
        {
            if (touch.HasEnded || !touch.First.IsRunning || !touch.Second.IsRunning)
            {
                continue;
            }

            var phase = touch.HasBegun ? TouchPhase.Stay : TouchPhase.Begin;
            (telling, touch.HasBegun) = (touch, true);
            touch.Tell(phase);
            telling = null;
            if (touch.HasEnded)
            {
                touch.Tell(TouchPhase.End);
            }
        }

        seen.Clear();
    }

    /// <summary>
    /// A touch that ends while it is being told of is told as ended afterwards, so that both sides hear things in order.
    /// </summary>
    private void End(Touch touch)
    {
        if (touch.HasEnded)
        {
            return;
        }

        touch.HasEnded = true;
        byKey.Remove(touch.Key);
        if (touch.HasBegun && touch != telling)
        {
            touch.Tell(TouchPhase.End);
        }
    }

    private void Recycle()
    {
        foreach (var touch in all)
        {
            if (touch.HasEnded)
            {
                spare.Push(touch);
            }
        }

        all.RemoveAll(static touch => touch.HasEnded);
    }
}
