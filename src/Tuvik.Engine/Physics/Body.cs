namespace Tuvik.Engine.Physics;

/// <summary>Moves its entity in every physics step. The entity may still be moved directly at any time.</summary>
public sealed class Body : Component
{
    public static readonly Vector2 Gravity = new(0, -9.81f);

    public BodyKind kind;

    public float gravityScale = 1;

    /// <summary>The share of its speed that the body loses in a second.</summary>
    public float drag;

    /// <summary>Like <see cref="drag"/>, for turning.</summary>
    public float angularDrag;

    public float mass = 1;

    /// <summary>
    /// Whether contacts turn the body, so that it rolls and tumbles. <see cref="AngularVelocity"/> turns it either way.
    /// </summary>
    public bool tumbles;

    /// <summary>The simulation does not move the body along this axis.</summary>
    public bool lockX, lockY;

    private Vector2 force;
    private PhysicsWorld? world;

    /// <summary>Units a second. On a moving platform it does not include the platform's own motion.</summary>
    public Vector2 Velocity { get; set; }

    public float VelocityX
    {
        get => Velocity.X;
        set => Velocity = Velocity with { X = value };
    }

    public float VelocityY
    {
        get => Velocity.Y;
        set => Velocity = Velocity with { Y = value };
    }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>How far its velocity took the body in the latest step.</summary>
    internal Vector2 Travel { get; set; }

    /// <summary>What the solver holds of a dynamic body that has solid colliders.</summary>
    internal BodyProxy? Proxy { get; set; }

    /// <summary>1 on each axis along which the body can move, else 0.</summary>
    internal Vector2 Freedom => new(lockX ? 0 : 1, lockY ? 0 : 1);

    /// <summary>Pushes a dynamic body throughout the next step.</summary>
    public void AddForce(Vector2 push) => force += push;

    /// <summary>Like <see cref="AddForce"/>, along the entity's right and up axes.</summary>
    public void AddLocalForce(Vector2 push) => force += push.Rotated(Entity.Angle);

    /// <summary>Applies one step of gravity, forces and drag to the velocities.</summary>
    internal void Accelerate()
    {
        if (kind == BodyKind.Dynamic)
        {
            Velocity += (Gravity * gravityScale + force / mass) * Clock.StepLength;
            Velocity *= Freedom / (1 + drag * Clock.StepLength);
            AngularVelocity /= 1 + angularDrag * Clock.StepLength;
        }

        force = default;
    }

    /// <summary>One step of motion for a body that nothing can stop.</summary>
    internal void Drift()
    {
        Travel = kind == BodyKind.Static ? default : Velocity * Freedom * Clock.StepLength;
        if (Travel != default)
        {
            Position += Travel;
        }

        Spin();
    }

    internal void Spin()
    {
        if (AngularVelocity != 0 && kind != BodyKind.Static)
        {
            Entity.Angle = (Entity.Angle + AngularVelocity * Clock.StepLength) % 360;
        }
    }

    protected internal override void OnEnable() => (world ??= PhysicsWorld.Current).Add(this);

    /// <summary>A pooled object comes back at rest.</summary>
    protected internal override void OnDisable()
    {
        (Velocity, AngularVelocity, force, Travel) = (default, 0, default, default);
        world?.Remove(this);
    }
}
