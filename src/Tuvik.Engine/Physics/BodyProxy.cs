using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Tuvik.Engine.Physics;

/// <summary>
/// A dynamic body's twin in the physics library, which is handed its pose and velocity for the length of each step.
/// </summary>
internal sealed class BodyProxy
{
    /// <summary>A resting box this near to a block is put exactly against it.</summary>
    private const float SettlingGap = 0.03f;

    private Vector2 start;
    private (float Mass, bool Tumbles)? weighedFor;

    public BodyProxy(Body body, Aether.World world)
    {
        Body = body;
        Ride = new Ride(this);
        Simulated = world.CreateBody(body.Position.ToSolver(), Rotation, Aether.BodyType.Dynamic);
        Simulated.SleepingAllowed = false;
    }

    public Body Body { get; }

    public Aether.Body Simulated { get; }

    public Ride Ride { get; }

    public List<SolidProxy> Solids { get; } = [];

    public Matrix3x2 WorldToLocal => Matrix3x2.CreateTranslation(-Body.Position) * Matrix3x2.CreateRotation(-Rotation);

    /// <summary>Inside a step, how far the twin is ahead of the entity.</summary>
    public Vector2 MovedSoFar => Simulated.Position.FromSolver() - start;

    /// <summary>The twin of a body that does not tumble stays upright, and its shapes turn instead.</summary>
    private float Rotation => Body.tumbles ? float.DegreesToRadians(Body.Entity.Angle) : 0;

    public void Add(SolidProxy solid)
    {
        Solids.Add(solid);
        weighedFor = null;
    }

    public void Remove(SolidProxy solid)
    {
        Solids.Remove(solid);
        weighedFor = null;
    }

    public void BeginStep()
    {
        Weigh();
        start = Body.Position;
        if (start != Simulated.Position.FromSolver() || Rotation != Simulated.Rotation)
        {
            Simulated.SetTransform(start.ToSolver(), Rotation);
        }

        Simulated.LinearVelocity = Body.Velocity.ToSolver();
        Simulated.AngularVelocity = Body.tumbles ? float.DegreesToRadians(Body.AngularVelocity) : 0;
    }

    public void EndStep()
    {
        Body.Velocity = WithoutNoise(Simulated.LinearVelocity.FromSolver()) * Body.Freedom;
        Body.Travel = MovedSoFar * Body.Freedom;
        if (Body.Travel.LengthSquared() > 1e-10f)
        {
            Body.Position = start + Body.Travel;
        }

        if (Body.tumbles)
        {
            Body.Entity.Angle = float.RadiansToDegrees(Simulated.Rotation) % 360;
            Body.AngularVelocity = float.RadiansToDegrees(Simulated.AngularVelocity);
        }
        else
        {
            Body.Spin();
        }

        Ride.StandOn(null);
    }

    /// <summary>
    /// Finishes a contact after the step. The library closes the last hundredth of a unit over many steps, which would show
    /// as creeping, so a box that has come to rest against a block is put there at once.
    /// </summary>
    /// <param name="normal">Points from the obstacle towards this body.</param>
    public void Settle(SolidPart own, SolidPart obstacle, Vector2 normal)
    {
        var parting = Vector2.Dot(Body.Velocity, normal);
        if (normal.Y > 0.7f && parting < 0.5f)
        {
            Ride.StandOn(obstacle.Collider);
        }

        own.Collider.Refresh();
        if (own.Shape.IsAlignedBox && obstacle.Shape.IsAlignedBox && obstacle.Proxy.Mover is null && MathF.Abs(parting) < 0.01f)
        {
            var gap = own.Shape.Project(normal).Min - obstacle.Shape.Project(normal).Max;
            if (MathF.Abs(gap) is > 1e-4f and < SettlingGap)
            {
                Body.Position -= normal * gap * Body.Freedom;
            }
        }
    }

    /// <summary>A body that was stopped reads as exactly still.</summary>
    private static Vector2 WithoutNoise(Vector2 velocity) =>
        new(MathF.Abs(velocity.X) < 1e-4f ? 0 : velocity.X, MathF.Abs(velocity.Y) < 1e-4f ? 0 : velocity.Y);

    private void Weigh()
    {
        if (weighedFor == (Body.mass, Body.tumbles))
        {
            return;
        }

        weighedFor = (Body.mass, Body.tumbles);
        Simulated.FixedRotation = !Body.tumbles;
        Simulated.Mass = Body.mass;
        if (Body.tumbles)
        {
            // It turns about its origin, as a disc that fills its bounds would.
            Simulated.Inertia = Body.mass * Solids[0].Collider.Bounds.Size.LengthSquared() / 16;
        }
    }
}
