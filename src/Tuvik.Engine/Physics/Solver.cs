using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Tuvik.Engine.Physics;

/// <summary>
/// Keeps dynamic bodies out of solids, through the physics library. The library sees nothing else: triggers and probes are
/// plain geometry, and every solid that is not dynamic is a static shape that is put where its entity is.
/// </summary>
internal sealed class Solver
{
    /// <summary>How much higher than its neighbour a block can stand without catching what slides over the two.</summary>
    private const float SeamTolerance = 0.08f;

    /// <summary>Shapes that overlap by less than this only graze each other.</summary>
    private const float Graze = 0.004f;

    private readonly Aether.World world = new(default(nkast.Aether.Physics2D.Common.Vector2));
    private readonly List<BodyProxy> movers = [];
    private readonly List<SolidProxy> solids = [];
    private readonly List<Press> presses = [];
    private readonly ColliderSet colliders;
    private readonly LayerMatrix matrix;
    private readonly Touches touches;

    // Blocks that scripts move push bodies by position alone, which takes more rounds than usual to leave no overlap.
    private Aether.SolverIterations iterations = new()
    {
        VelocityIterations = 6,
        PositionIterations = 16,
        TOIVelocityIterations = 6,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };

    public Solver(ColliderSet colliders, LayerMatrix matrix, Touches touches)
    {
        (this.colliders, this.matrix, this.touches) = (colliders, matrix, touches);
        var contacts = world.ContactManager;
        contacts.ContactFilter = (a, b) => matrix[PartOf(a).Collider.ListedLayer].Contains(PartOf(b).Collider.ListedLayer);
        contacts.PreSolve = Review;

        // A contact that has been solved needs no search for a time of impact, and that search allocates.
        contacts.PostSolve = static (contact, _) => contact.Enabled = false;
    }

    /// <summary>Takes a collider on, lets it go or moves it to another body, as its state now asks.</summary>
    public void Hold(Collider collider)
    {
        var solid = !collider.trigger && collider.IsRunning;
        var body = collider.Carrier is { kind: BodyKind.Dynamic } dynamic ? dynamic : null;
        if (collider.Proxy is { } held && (!solid || held.Mover?.Body != body))
        {
            Release(collider);
        }

        if (!solid || collider.Proxy is not null)
        {
            return;
        }

        if (body is { Proxy: null })
        {
            movers.Add(body.Proxy = new BodyProxy(body, world));
        }

        solids.Add(collider.Proxy = new SolidProxy(collider, body?.Proxy, world));
    }

    public void Release(Collider collider)
    {
        if (collider.Proxy is not { } proxy)
        {
            return;
        }

        collider.Proxy = null;
        solids.Remove(proxy);
        proxy.Remove();
        if (proxy.Mover is { Solids.Count: 0 } mover)
        {
            mover.Body.Proxy = null;
            movers.Remove(mover);
            world.Remove(mover.Simulated);
        }
    }

    public void CarryRiders()
    {
        foreach (var mover in movers)
        {
            mover.Ride.Follow(colliders, matrix);
        }
    }

    public void Step()
    {
        if (movers.Count == 0)
        {
            return;
        }

        foreach (var solid in solids)
        {
            solid.Follow();
        }

        foreach (var mover in movers)
        {
            mover.BeginStep();
        }

        presses.Clear();
        world.Step(Clock.StepLength, ref iterations);
        foreach (var mover in movers)
        {
            mover.EndStep();
        }

        foreach (var press in presses)
        {
            press.Mover.Proxy.Mover!.Settle(press.Mover, press.Obstacle, press.Normal);
            touches.NoteContact(press.Mover.Collider, press.Obstacle.Collider, press.Normal);
        }
    }

    private static SolidPart PartOf(Aether.Fixture fixture) => (SolidPart)fixture.Tag;

    private void Review(Aether.Contacts.Contact contact, ref nkast.Aether.Physics2D.Collision.Manifold before)
    {
        if (!contact.IsTouching)
        {
            return;
        }

        contact.GetWorldManifold(out var towardsB, out _);
        var (a, b) = (PartOf(contact.FixtureA), PartOf(contact.FixtureB));
        var press = b.Proxy.Mover is null ? new Press(a, b, -towardsB.FromSolver()) : new Press(b, a, towardsB.FromSolver());
        contact.Enabled = !IsSnag(press);
        if (contact.Enabled)
        {
            contact.Friction = MathF.Max(a.Collider.friction, b.Collider.friction);
            contact.Restitution = MathF.Max(a.Collider.bounce, b.Collider.bounce);
            presses.Add(press);
        }
    }

    /// <summary>Whether a box has only caught the very corner of a block whose other face it is sliding along.</summary>
    private bool IsSnag(Press press)
    {
        if (!press.Mover.Shape.IsAlignedBox || !press.Obstacle.Shape.IsAlignedBox || press.Obstacle.Proxy.Mover is not null)
        {
            return false;
        }

        var mover = press.Mover.Proxy.Mover!;
        var (box, block) = (press.Mover.Shape.Bounds.Moved(mover.MovedSoFar), press.Obstacle.Shape.Bounds);
        var along = Vector2.Abs(new Vector2(press.Normal.Y, press.Normal.X));
        var shared = Vector2.Dot(Vector2.Min(box.Max, block.Max) - Vector2.Max(box.Min, block.Min), along);
        if (shared > SeamTolerance)
        {
            return false;
        }

        var inward = Vector2.Dot(block.Centre - box.Centre, along) > 0 ? along : -along;
        if (shared < Graze && Vector2.Dot(mover.Simulated.LinearVelocity.FromSolver(), inward) < 0.01f)
        {
            return true;
        }

        // A face that another solid covers is no face at all.
        var corner = block.Centre + block.Size / 2 * (press.Normal - inward);
        var outside = colliders.Scratch.SetCircle(corner + press.Normal * 0.05f + inward * (SeamTolerance * 2), 0);
        return colliders.Overlap(outside, matrix[press.Mover.Collider.ListedLayer], triggers: false) is { Proxy.Mover: null };
    }

    /// <param name="Normal">Points from the obstacle towards the mover.</param>
    private readonly record struct Press(SolidPart Mover, SolidPart Obstacle, Vector2 Normal);
}
