/*
 * Keeps one shape's corners and outward normals in fixed arrays that the Set methods overwrite.
 * Each Set method also leaves the count, radius, bounds and box flag in agreement, because the
 * queries pick their shortcuts by them. A shape must be set before it is queried, and the spans it
 * hands out show whatever was set last. Overlaps rejects by bounds first, then measures from a
 * round shape's centre or looks for a separating side between polygons.
 */
namespace Tuvik.Engine.Physics;

/// <summary>A convex shape in world space: a polygon, a circle or a point. It is refilled in place as its owner moves.</summary>
internal sealed class Convex
{
    public const int MaxCorners = 8;

    private readonly Vector2[] corners = new Vector2[MaxCorners];
    private readonly Vector2[] normals = new Vector2[MaxCorners];
    private int count;

    /// <summary>A polygon's corners, anticlockwise; a circle has its centre only.</summary>
    public ReadOnlySpan<Vector2> Corners => corners.AsSpan(0, count);

    /// <summary>The outward normal of the side that starts at each corner.</summary>
    public ReadOnlySpan<Vector2> Normals => normals.AsSpan(0, IsRound ? 0 : count);

    public float Radius { get; private set; }

    public Rect Bounds { get; private set; }

    /// <summary>
    /// A lone corner marks a circle, and one with radius 0 is a point.
    /// </summary>
    public bool IsRound => count == 1;

    /// <summary>Whether the shape is exactly its <see cref="Bounds"/>.</summary>
    public bool IsAlignedBox { get; private set; }

    public Convex SetCircle(Vector2 centre, float radius)
    {
        count = 1;
        corners[0] = centre;
        Radius = radius;
        Bounds = new Rect(centre, centre).Grown(radius);
        IsAlignedBox = false;
        return this;
    }

    public Convex SetBox(Rect box)
    {
        count = 4;
        (corners[0], normals[0]) = (box.Min, -Vector2.UnitY);
        (corners[1], normals[1]) = (new Vector2(box.Max.X, box.Min.Y), Vector2.UnitX);
        (corners[2], normals[2]) = (box.Max, Vector2.UnitY);
        (corners[3], normals[3]) = (new Vector2(box.Min.X, box.Max.Y), -Vector2.UnitX);
        Radius = 0;
        Bounds = box;
        IsAlignedBox = true;
        return this;
    }

    public Convex SetBox(Rect box, in Matrix3x2 pose)
    {
        const float Level = 1e-5f;
        // After a quarter turn the sides still lie along the axes, but the corners swap roles:
        // (-1, -0.5) and (1, 0.5) become (0.5, -1) and (-0.5, 1). FromCorners sorts them again,
        // which also covers mirrored poses.
        var quarterTurned = MathF.Abs(pose.M11) + MathF.Abs(pose.M22) < Level;
        return quarterTurned || MathF.Abs(pose.M12) + MathF.Abs(pose.M21) < Level
            ? SetBox(Rect.FromCorners(Vector2.Transform(box.Min, pose), Vector2.Transform(box.Max, pose)))
            : SetPolygon([box.Min, new Vector2(box.Max.X, box.Min.Y), box.Max, new Vector2(box.Min.X, box.Max.Y)], pose);
    }

    /// <summary>Takes the corners in either winding, since a mirrored pose reverses it.</summary>
    public Convex SetPolygon(ReadOnlySpan<Vector2> points, in Matrix3x2 pose)
    {
        // Needs at least three points, as the winding is read from the first two sides, and at
        // most MaxCorners.
        count = points.Length;
        for (var i = 0; i < count; i++)
        {
            corners[i] = Vector2.Transform(points[i], pose);
        }

        if (Cross(corners[1] - corners[0], corners[2] - corners[1]) < 0)
        {
            corners.AsSpan(0, count).Reverse();
        }

        var bounds = new Rect(corners[0], corners[0]);
        for (var i = 0; i < count; i++)
        {
            var side = corners[(i + 1) % count] - corners[i];
            // Turning a side clockwise by a quarter points it outward only when the corners run
            // anticlockwise: a bottom side (1, 0) gives (0, -1).
            normals[i] = new Vector2(side.Y, -side.X).Normalized();
            bounds = bounds.Union(new Rect(corners[i], corners[i]));
        }

        Radius = 0;
        Bounds = bounds;
        IsAlignedBox = false;
        return this;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (IsAlignedBox)
        {
            return Vector2.Clamp(point, Bounds.Min, Bounds.Max);
        }

        if (IsRound)
        {
            return Calc.MoveTowards(corners[0], point, Radius);
        }

        var closest = point;
        var least = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            // Only sides that the point lies in front of can hold the nearest point. When there
            // are none, the point is inside and is returned unchanged.
            if (Vector2.Dot(point - corners[i], normals[i]) <= 0)
            {
                continue;
            }

            var side = corners[(i + 1) % count] - corners[i];
            // The clamped share keeps the result on the side, so a point beyond either end gets
            // the corner.
            var onSide = corners[i] + side * Calc.Clamp01(Vector2.Dot(point - corners[i], side) / side.LengthSquared());
            if (Vector2.DistanceSquared(point, onSide) < least)
            {
                (closest, least) = (onSide, Vector2.DistanceSquared(point, onSide));
            }
        }

        return closest;
    }

    /// <summary>Whether the shapes reach into each other by more than <paramref name="depth"/>.</summary>
    public bool Overlaps(Convex other, float depth = 0)
    {
        // A negative depth widens the bounds, so shapes that barely miss each other still reach
        // the finer test.
        if (!Bounds.Grown(-depth).Overlaps(other.Bounds))
        {
            return false;
        }

        if (IsRound || other.IsRound)
        {
            var (round, shape) = IsRound ? (this, other) : (other, this);
            // With depth 0.1 a circle of radius 0.5 must come within 0.4 of the shape. The floor
            // of 0 keeps a circle smaller than the depth overlapping while its centre is inside.
            return Vector2.Distance(shape.ClosestPoint(round.corners[0]), round.corners[0]) <= MathF.Max(0, round.Radius - depth);
        }

        // For two aligned boxes the bounds test above is already the full answer.
        return (IsAlignedBox && other.IsAlignedBox) || (!HasSideClearOf(other, depth) && !other.HasSideClearOf(this, depth));
    }

    /// <summary>The shape's extent along a unit axis.</summary>
    public (float Min, float Max) Project(Vector2 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var corner in Corners)
        {
            var along = Vector2.Dot(corner, axis);
            (min, max) = (MathF.Min(min, along), MathF.Max(max, along));
        }

        return (min - Radius, max + Radius);
    }

    private bool HasSideClearOf(Convex other, float depth)
    {
        for (var i = 0; i < count; i++)
        {
            // The other shape is clear when its nearest extent along this normal is no deeper than
            // the depth behind the side. Touching exactly at depth 0 therefore counts as clear.
            if (other.Project(normals[i]).Min >= Vector2.Dot(corners[i], normals[i]) - depth)
            {
                return true;
            }
        }

        return false;
    }
}
