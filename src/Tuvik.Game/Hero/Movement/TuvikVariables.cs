namespace Tuvik.Game.Hero.Movement;

/// <summary>The tuning of one movement body. Forces are speeds, in units a second; timers are lengths, in seconds.</summary>
public sealed class TuvikVariables : DataAsset
{
    public float maxSpeed;

    /// <summary>The share of the gap to the running speed that is closed in a second while a direction is held.</summary>
    public float acel;

    /// <summary>Like <see cref="acel"/>, for stopping.</summary>
    public float desacel;

    public float initialGravityScale;

    /// <summary>The fall's limit, and the speed of an air stomp.</summary>
    public float maxFallSpeed;

    public float jumpForce;

    /// <summary>The double jump, which is also the jump off a vine and the bounce off a box.</summary>
    public float dobleJumpForce;

    public float enemyJumpForce;

    /// <summary>A wall is only grabbed while rising slower than this.</summary>
    public float velYWallJump;

    /// <summary>The vertical speed that a wall slide approaches; negative.</summary>
    public float wallSlideVelY;

    /// <summary>A wall jump leaves at three times its x. Its y is unused: the rise is that of a jump.</summary>
    public Vector2 wallJumpForce;

    public float wallJumpTimer;

    /// <summary>The wall dash's launch, away from the wall and up.</summary>
    public Vector2 wallStompForce;

    public float wallStompTimer;

    /// <summary>The ground dash's launch. Its y is also the hop of a ground stomp.</summary>
    public Vector2 groundStopForce;

    public float groundStompTimer;

    /// <summary>The ground probe's extent from its corner, forward and down.</summary>
    public Vector2 groundRadius;

    public float invulnerableAfterHitedTime;
}
