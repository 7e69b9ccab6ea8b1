using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Tuvik.Engine.Physics;

/// <summary>
/// A solid collider's fixtures in the physics library. They are reshaped in place, so contacts last through a resize.
/// </summary>
internal sealed class SolidProxy
{
    /// <summary>
    /// The gap that the library leaves between resting polygons. Moving shapes shrink by it, to rest exactly on the floor.
    /// </summary>
    private const float Skin = 2 * Settings.PolygonRadius - Settings.LinearSlop;

    private readonly Aether.Body holder;
    private readonly List<Aether.Fixture> fixtures = [];
    private int version = -1;

    /// <param name="mover">
    /// The dynamic body that the collider belongs to; with none its shapes are static, in world space.
    /// </param>
    public SolidProxy(Collider collider, BodyProxy? mover, Aether.World world)
    {
        (Collider, Mover) = (collider, mover);
        holder = mover?.Simulated ?? world.CreateBody();
        foreach (var shape in collider.Shapes)
        {
            Shape fitted = shape.IsRound
                ? new CircleShape(1, density: 0)
                : new PolygonShape(nkast.Aether.Physics2D.Common.PolygonTools.CreateCircle(1, shape.Corners.Length), density: 0);
            Fit(fitted, shape);
            fixtures.Add(new Aether.Fixture(fitted) { Tag = new SolidPart(this, shape) });
            holder.Add(fixtures[^1]);
        }

        mover?.Add(this);
    }

    public Collider Collider { get; }

    public BodyProxy? Mover { get; }

    public void Remove()
    {
        if (Mover is null)
        {
            holder.World.Remove(holder);
            return;
        }

        fixtures.ForEach(holder.Remove);
        Mover.Remove(this);
    }

    /// <summary>Brings the fixtures up to date with the collider.</summary>
    public void Follow()
    {
        var shapes = Collider.Shapes;
        if (version == Collider.Version)
        {
            return;
        }

        version = Collider.Version;
        var changed = false;
        for (var i = 0; i < fixtures.Count; i++)
        {
            changed |= Fit(fixtures[i].Shape, shapes[i]);
        }

        if (changed)
        {
            // Setting the pose is what makes the library look at the shapes again.
            holder.SetTransform(holder.Position, holder.Rotation);
        }
    }

    /// <summary>Returns whether the library's shape had to change.</summary>
    private bool Fit(Shape fitted, Convex shape)
    {
        var toHolder = Mover?.WorldToLocal ?? Matrix3x2.Identity;
        var tolerance = Mover is null ? 0 : 0.001f;
        if (fitted is CircleShape circle)
        {
            var centre = Vector2.Transform(shape.Corners[0], toHolder);
            var radius = MathF.Max(Skin, shape.Radius - Settings.LinearSlop);
            var differs = Vector2.Distance(circle.Position.FromSolver(), centre) + MathF.Abs(circle.Radius - radius) > tolerance;
            if (differs)
            {
                (circle.Position, circle.Radius) = (centre.ToSolver(), radius);
            }

            return differs;
        }

        var polygon = (PolygonShape)fitted;
        var changed = false;
        for (var i = 0; i < shape.Corners.Length; i++)
        {
            var (before, after) = (shape.Normals[i == 0 ? ^1 : i - 1], shape.Normals[i]);
            var inset = Mover is null ? default : (before + after) * (Skin / MathF.Max(0.1f, 1 + Vector2.Dot(before, after)));
            var corner = Vector2.Transform(shape.Corners[i] - inset, toHolder);
            if (changed || Vector2.Distance(polygon.Vertices[i].FromSolver(), corner) > tolerance)
            {
                polygon.Vertices[i] = corner.ToSolver();
                changed = true;
            }

            polygon.Normals[i] = Vector2.TransformNormal(after, toHolder).ToSolver();
        }

        if (changed)
        {
            // The library collides polygons from their centroids, which it works out only while they have a density.
            polygon.Density = 1;
            polygon.Density = 0;
        }

        return changed;
    }
}
