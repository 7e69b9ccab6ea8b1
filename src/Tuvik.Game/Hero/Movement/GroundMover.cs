namespace Tuvik.Game.Hero.Movement;

/// <summary>A body that faces a way, runs, and feels for ground and walls. <see cref="Acrobat"/> adds the moves.</summary>
public abstract class GroundMover : Behaviour
{
    /// <summary>Rising at least this fast, the body is airborne even with ground under its feet.</summary>
    private const float TakeOffSpeed = 1f;

    /// <summary>The share of the wind that still pushes while no direction is held.</summary>
    private const float IdleDrift = 0.5f;

    /// <summary>How much further the ground probe reaches on each side for a body that something is holding up.</summary>
    private const float BrinkReach = 0.05f;

    /// <summary>Steps that it must be held up for, so that running over a brink or topping a jump does not count.</summary>
    private const int BrinkSteps = 6;

    private const float RestingSpeed = 0.001f;

    public TuvikVariables _tuvikVariables = null!;
    public BodyRig rig = null!;

    private int stepsHeldUp;
    private bool referenceSetted;

    public Body _rigidbody => rig.body;

    public Animator anim => rig.anim;

    /// <summary>The direction held, by the player or by a script. Right wins when both are.</summary>
    public bool moveRight { get; set; }

    /// <inheritdoc cref="moveRight"/>
    public bool moveLeft { get; set; }

    /// <summary>Whether running may set the velocity; dashes, knock-back and scripted scenes clear it.</summary>
    public bool canApplyVelocity { get; set; } = true;

    /// <summary>The direction being run in: 1, -1 or 0.</summary>
    public int _normalizeHorizontalSpeed { get; set; }

    /// <summary>A factor on the running and sliding speeds; 0 on a sticky surface.</summary>
    public float velMultiplyer { get; set; } = 1;

    /// <summary>The wind's push, in units of the running speed.</summary>
    public float velAditive { get; set; }

    /// <summary>The gravity scale of normal movement, which antigravity areas lower.</summary>
    public float initialGravityScale { get; set; }

    public float maxFallSpeed { get; set; }

    public bool grounded { get; set; }

    public bool wasGrounded { get; private set; }

    public Collider? groundCol { get; private set; }

    public Collider? wallCol { get; private set; }

    public bool hasWall => wallCol is not null;

    public bool _isFacingRight => Entity.Scale.X > 0;

    /// <summary>1 when facing right, else -1.</summary>
    public int lookingDirection => _isFacingRight ? 1 : -1;

    /// <summary>Whether the direction held leads into a wall that the body touches.</summary>
    public bool PushesIntoWall => hasWall && Holds(lookingDirection);

    /// <summary>How far forward the ground probe reaches from its rear corner.</summary>
    protected virtual float GroundProbeWidth => _tuvikVariables.groundRadius.X;

    public virtual void Flip() => Entity.Mirror();

    /// <summary>Turns toward the sign of <paramref name="direction"/>; 0 turns nobody.</summary>
    public void Face(float direction)
    {
        if (direction * lookingDirection < 0)
        {
            Flip();
        }
    }

    /// <summary>Takes the tuning that areas change from the record, the first time or whenever forced.</summary>
    public void SetAllReferences(bool force)
    {
        if (referenceSetted && !force)
        {
            return;
        }

        referenceSetted = true;
        RestoreTuning();
    }

    /// <summary>Takes the gravity and the fall limit from the tuning record again.</summary>
    public void RestoreTuning() =>
        (initialGravityScale, maxFallSpeed) = (_tuvikVariables.initialGravityScale, _tuvikVariables.maxFallSpeed);

    public void RestoreGravity() => _rigidbody.gravityScale = initialGravityScale;

    protected override void Wake() => SetAllReferences(force: false);

    protected bool Holds(int direction) => direction > 0 ? moveRight : direction < 0 && moveLeft;

    /// <summary>Turns the direction held into the direction run in, and faces it.</summary>
    protected void Move()
    {
        _normalizeHorizontalSpeed = moveRight ? 1 : moveLeft ? -1 : 0;
        Face(_normalizeHorizontalSpeed);
    }

    protected void ProbeSurroundings()
    {
        wasGrounded = grounded;
        groundCol = FindGround();
        grounded = groundCol is not null && _rigidbody.VelocityY < TakeOffSpeed;
        wallCol = rig.FindWall(lookingDirection);
    }

    protected void RunOrStop()
    {
        if (_normalizeHorizontalSpeed == 0)
        {
            EaseSpeed(velAditive * IdleDrift, _tuvikVariables.desacel);
        }
        else
        {
            Steer();
        }
    }

    /// <summary>Eases the horizontal speed toward a share of the running speed in the direction held.</summary>
    protected void Steer(float share = 1) => EaseSpeed((velAditive + _normalizeHorizontalSpeed) * share, _tuvikVariables.acel);

    /// <summary>Goes on from where another mover of the same body is.</summary>
    protected void ContinueRunOf(GroundMover other)
    {
        (moveLeft, moveRight, _normalizeHorizontalSpeed) = (other.moveLeft, other.moveRight, other._normalizeHorizontalSpeed);
        (canApplyVelocity, velMultiplyer, velAditive) = (other.canApplyVelocity, other.velMultiplyer, other.velAditive);
        (initialGravityScale, maxFallSpeed) = (other.initialGravityScale, other.maxFallSpeed);
        (grounded, wasGrounded) = (other.grounded, other.wasGrounded);
    }

    protected void ForgetGround() => grounded = wasGrounded = false;

    protected void StopRunning()
    {
        moveLeft = moveRight = false;
        (_normalizeHorizontalSpeed, velAditive, canApplyVelocity) = (0, 0, true);
        _rigidbody.Velocity = default;
        RestoreGravity();
    }

    private void EaseSpeed(float target, float rate) => _rigidbody.VelocityX =
        Calc.Lerp(_rigidbody.VelocityX, target * velMultiplyer * _tuvikVariables.maxSpeed, rate * Clock.StepLength);

    /// <summary>The probe is narrower than the body, which can come to rest on the very brink of a ledge, beyond it.</summary>
    private Collider? FindGround()
    {
        var extent = new Vector2(GroundProbeWidth * lookingDirection, _tuvikVariables.groundRadius.Y);
        var underfoot = rig.FindGround(extent);
        var isHeldUp = underfoot is null && _rigidbody.gravityScale > 0 && MathF.Abs(_rigidbody.VelocityY) < RestingSpeed;
        stepsHeldUp = isHeldUp ? stepsHeldUp + 1 : 0;
        return stepsHeldUp >= BrinkSteps ? rig.FindGround(extent, BrinkReach) : underfoot;
    }
}
