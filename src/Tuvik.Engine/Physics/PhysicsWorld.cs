namespace Tuvik.Engine.Physics;

/// <summary>A stage's bodies and colliders, and the physics step that moves them and reports what they touch.</summary>
internal sealed class PhysicsWorld
{
    private readonly List<Body> bodies = [];
    private readonly Solver solver;
    private readonly Touches touches;
    private int lastId;
    private bool bodiesChanged;

    public PhysicsWorld(ContentLibrary content)
    {
        var matrix = LayerMatrix.Of(content);
        touches = new Touches(Colliders, matrix);
        solver = new Solver(Colliders, matrix, touches);
    }

    public static PhysicsWorld Current => Stage.Current.Physics;

    public ColliderSet Colliders { get; } = new();

    public void Simulate()
    {
        foreach (var body in bodies)
        {
            body.Accelerate();
        }

        UpdateColliders();
        foreach (var body in bodies)
        {
            if (body.Proxy is null && body.IsRunning)
            {
                body.Drift();
            }
        }

        CarryRiders();
        solver.Step();
        touches.FindOverlaps();
        touches.Report();

        // The callbacks may have given riders new parents, whose moves count from here.
        CarryRiders();
    }

    /// <summary>
    /// Moves bodies with what they stand on. Called after every phase in which scripts may have moved a platform.
    /// </summary>
    public void CarryRiders() => solver.CarryRiders();

    public void Add(Body body)
    {
        bodies.Add(body);
        bodiesChanged = true;
    }

    public void Remove(Body body)
    {
        bodies.Remove(body);
        bodiesChanged = true;
    }

    /// <summary>Returns a number that tells the collider from all others.</summary>
    public int Add(Collider collider)
    {
        Colliders.Add(collider);
        collider.CarrierVersion = -1;
        return ++lastId;
    }

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        solver.Release(collider);
        touches.EndAll(collider);
    }

    private void UpdateColliders()
    {
        foreach (var collider in Colliders.All)
        {
            collider.Refresh();
            if (bodiesChanged || collider.CarrierVersion != collider.Version)
            {
                collider.CarrierVersion = collider.Version;
                collider.Carrier = collider.Body is { IsRunning: true } body ? body : null;
            }

            if (collider.ListedLayer != collider.Entity.Layer)
            {
                Colliders.Relist(collider);
                solver.Release(collider);
            }

            solver.Hold(collider);
        }

        bodiesChanged = false;
    }
}
