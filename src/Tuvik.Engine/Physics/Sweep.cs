namespace Tuvik.Engine.Physics;

/// <summary>Where a shape that moves in a straight line first meets another.</summary>
/// <param name="Normal">Points out of the shape that was met.</param>
internal readonly record struct Sweep(float Distance, Vector2 Normal)
{
    /// <summary>Shapes that overlap from the start meet at distance 0. <paramref name="direction"/> has length 1.</summary>
    public static Sweep? Of(Convex mover, Vector2 direction, float length, Convex target)
    {
        if (mover.Overlaps(target))
        {
            return new Sweep(0, -direction);
        }

        var sweep = (mover.IsRound, target.IsRound) switch
        {
            (true, true) => PointToCircle(mover.Corners[0], direction, target.Corners[0], mover.Radius + target.Radius),
            (true, false) => CircleToPolygon(mover, direction, target),
            (false, true) => CircleToPolygon(target, -direction, mover) is { } back ? back with { Normal = -back.Normal } : null,
            (false, false) => PolygonToPolygon(mover, direction, target),
        };
        return sweep?.Distance <= length ? sweep : null;
    }

    private static Sweep? PointToCircle(Vector2 from, Vector2 direction, Vector2 centre, float radius)
    {
        var along = Vector2.Dot(centre - from, direction);
        var aside = Convex.Cross(centre - from, direction);
        if (along <= 0 || MathF.Abs(aside) >= radius)
        {
            return null;
        }

        var distance = MathF.Max(0, along - MathF.Sqrt(radius * radius - aside * aside));
        return new Sweep(distance, (from + direction * distance - centre).Normalized());
    }

    /// <summary>
    /// The centre's path against the polygon grown by the radius: its sides moved out, and a circle on each corner.
    /// </summary>
    private static Sweep? CircleToPolygon(Convex circle, Vector2 direction, Convex polygon)
    {
        const float CornerTolerance = 1e-4f;
        var from = circle.Corners[0];
        var corners = polygon.Corners;
        Sweep? first = null;
        for (var i = 0; i < corners.Length; i++)
        {
            var normal = polygon.Normals[i];
            var closing = -Vector2.Dot(direction, normal);
            var height = Vector2.Dot(from - corners[i], normal) - circle.Radius;
            if (closing > 0 && height >= 0)
            {
                var side = corners[(i + 1) % corners.Length] - corners[i];
                var along = Vector2.Dot(from + direction * (height / closing) - corners[i], side) / side.Length();
                if (along >= -CornerTolerance && along <= side.Length() + CornerTolerance)
                {
                    return new Sweep(height / closing, normal);
                }
            }

            if (PointToCircle(from, direction, corners[i], circle.Radius) is { } corner && !(first?.Distance <= corner.Distance))
            {
                first = corner;
            }
        }

        return first;
    }

    /// <summary>
    /// The polygons meet when they have come to overlap along every side's normal, and have not yet parted along any.
    /// </summary>
    private static Sweep? PolygonToPolygon(Convex mover, Vector2 direction, Convex target)
    {
        var entry = new Sweep(float.MinValue, -direction);
        var exit = float.MaxValue;
        var ownSides = mover.Normals.Length;
        for (var i = 0; i < ownSides + target.Normals.Length; i++)
        {
            var axis = i < ownSides ? mover.Normals[i] : target.Normals[i - ownSides];
            axis = Vector2.Dot(direction, axis) < 0 ? -axis : axis;
            var speed = Vector2.Dot(direction, axis);
            var (own, other) = (mover.Project(axis), target.Project(axis));
            if (speed < 1e-6f)
            {
                if (own.Max <= other.Min || own.Min >= other.Max)
                {
                    return null;
                }

                continue;
            }

            exit = MathF.Min(exit, (other.Max - own.Min) / speed);
            if ((other.Min - own.Max) / speed > entry.Distance)
            {
                entry = new Sweep((other.Min - own.Max) / speed, -axis);
            }
        }

        return entry.Distance < exit && exit > 0 ? entry with { Distance = MathF.Max(0, entry.Distance) } : null;
    }
}
