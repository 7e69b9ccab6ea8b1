namespace Tuvik.Engine.Physics;

/// <summary>
/// A shape that follows its entity's pose and is on its entity's layer. It belongs to the nearest <see cref="Physics.Body"/>
/// at or above its entity; with none it stays where its entity is put. Its events go to the behaviours of its own entity.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's place in the entity's own space.</summary>
    public Vector2 offset;

    /// <summary>A trigger stops nothing and reports what overlaps it.</summary>
    public bool trigger;

    /// <summary>Of two solids in contact the higher friction counts.</summary>
    public float friction;

    /// <summary>The share of its speed that a body keeps when it rebounds. Of two solids the higher counts.</summary>
    public float bounce;

    private Convex[] shapes = [];
    private Rect bounds;
    private (int Pose, Vector2 Offset, Vector2 Measures) shapedFor = (-1, default, default);
    private PhysicsWorld? world;

    /// <summary>The body that carries this collider, if any.</summary>
    public Body? Body => Entity.GetInParents<Body>();

    /// <summary>The upright rectangle around the shape, in the world.</summary>
    public Rect Bounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    internal ReadOnlySpan<Convex> Shapes
    {
        get
        {
            Refresh();
            return shapes;
        }
    }

    /// <summary>Counts the changes of the shape, the parent and the layer.</summary>
    internal int Version { get; private set; }

    internal int Id { get; private set; }

    internal int ListedLayer { get; set; }

    /// <summary>The running body, as of this step.</summary>
    internal Body? Carrier { get; set; }

    /// <summary>The version for which <see cref="Carrier"/> was looked up.</summary>
    internal int CarrierVersion { get; set; } = -1;

    /// <summary>What the solver holds of a solid collider.</summary>
    internal SolidProxy? Proxy { get; set; }

    /// <summary>All that the collider passed over in this step.</summary>
    internal Rect Reach { get; set; }

    /// <summary>The fields that size the shape; it is rebuilt when they change.</summary>
    private protected abstract Vector2 Measures { get; }

    private protected virtual int ShapeCount => 1;

    /// <summary>The collider's nearest point; the point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var closest = new Vector2(float.PositiveInfinity);
        foreach (var shape in Shapes)
        {
            var candidate = shape.ClosestPoint(point);
            closest = Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(closest, point) ? candidate : closest;
        }

        return closest;
    }

    internal bool IsPartOf(Entity? whole)
    {
        var entity = whole is null ? null : Entity;
        while (entity is not null && entity != whole)
        {
            entity = entity.Parent;
        }

        return entity is not null;
    }

    internal void Refresh()
    {
        var (pose, measures) = (Entity.PoseVersion, Measures);
        if (pose == shapedFor.Pose && offset == shapedFor.Offset && measures == shapedFor.Measures)
        {
            return;
        }

        shapedFor = (pose, offset, measures);
        if (shapes.Length != ShapeCount)
        {
            shapes = [.. Enumerable.Range(0, ShapeCount).Select(_ => new Convex())];
        }

        bounds = Shape(shapes, Matrix3x2.CreateTranslation(offset) * Entity.WorldMatrix);
        Version++;
    }

    protected internal override void OnEnable()
    {
        world ??= PhysicsWorld.Current;
        Id = world.Add(this);
    }

    protected internal override void OnDisable() => world?.Remove(this);

    /// <summary>Fills the shapes for a pose and returns the bounds.</summary>
    private protected abstract Rect Shape(Convex[] into, in Matrix3x2 pose);
}
