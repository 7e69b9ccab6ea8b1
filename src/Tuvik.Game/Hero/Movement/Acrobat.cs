using Tuvik.Game.World;

namespace Tuvik.Game.Hero.Movement;

/// <summary>
/// The moves that the hero and his copies have in common: jumps, wall moves, dashes and stomps. Whoever drives it holds a
/// direction and calls the press operations. A move under way is plain state that each physics step advances, so it can
/// be cut short or handed to another form at any moment. Timers are the game times at which their windows close.
/// </summary>
public abstract class Acrobat : GroundMover
{
    private const float JumpBuffer = 0.1f;
    private const float DashBuffer = 0.05f;
    private const float LedgeGrace = 0.1f;
    private const float JumpHoldTime = 0.2f;
    private const float JumpHoldLift = 8f;
    private const float WallJumpHoldLift = 15f;
    private const float WallJumpKick = 3f;
    private const float GrabWindow = 0.2f;
    private const float SlideWindow = 0.05f;
    private const float SlideEasing = 2f;
    private const float WalkingSpeed = 0.1f;

    private double preJump;
    private double preDash;
    private double posJump;
    private double jumpTimer;
    private bool canStillJump;
    private bool landingDue = true;
    private DashRun? dash;

    /// <summary>While it runs, a move taken over from another form waits out the step for which the body stood still.</summary>
    private RunningRoutine? handOver;

    public enum TuvikState
    {
        Moving,
        WallSliding,
        VineSliding,

        /// <summary>A form's special move drives the body.</summary>
        SecondAbility,

        /// <summary>A glide, which no form takes on, since the leaf form glides in <see cref="Moving"/>.</summary>
        Gliding,
        QuickSand,
    }

    public TuvikState _tuvikState { get; set; }

    /// <summary>Whether jump is held. A press only counts once this has been cleared.</summary>
    public bool pressingJumpBt { get; set; }

    /// <summary>Whether dash is held. A press only counts once this has been cleared.</summary>
    public bool pressingDashButton { get; set; }

    /// <summary>Whether stomp is held, by the player or by a scripted zone, which clears it at the zone's end.</summary>
    public bool pressingStompBt { get; set; }

    public bool doubleJumped { get; set; }

    /// <summary>Whether an air stomp is under way.</summary>
    public bool stomped { get; set; }

    /// <summary>Whether the special move of this flight is spent.</summary>
    public bool usedSecondHability { get; set; }

    /// <summary>Whether a ground dash is under way.</summary>
    public bool isDashing => dash is { FromWall: false };

    public bool isWalDashing => dash is { FromWall: true };

    /// <summary>Whether a wall jump or a wall dash is under way.</summary>
    public bool wallJumping { get; private set; }

    /// <summary>The way off the wall last held: -1 for a wall on the right, 1 for one on the left, 0 on the ground.</summary>
    public int wallSlideDirection { get; private set; }

    /// <summary>The highest y since the last landing.</summary>
    public float highestHeight { get; private set; } = float.MinValue;

    /// <summary>Set when the body is placed in a room, so that the next step makes nothing of finding ground.</summary>
    public bool enteringInScene { get; set; }

    /// <summary>Until then a jump is a wall jump, a dash a wall dash and a stomp an air stomp.</summary>
    protected double wallSlideTimer { get; set; } = double.MinValue;

    protected bool InWallWindow => wallSlideTimer >= Clock.Now;

    /// <summary>The animator state of both dashes.</summary>
    protected virtual string DashState => "JumpFlipping";

    protected virtual bool MayCling => Current.Save.wallJump && velMultiplyer != 0;

    /// <summary>Whether a move still owns the velocity, so that the end of another must not give running back.</summary>
    /// <summary>Whether a dash spends the press that began it, so that it cannot turn into a wall dash at the next wall.</summary>
    protected virtual bool SpendsDashPressAtLaunch => true;

    /// <summary>Whether a wall dash leaves the wall that is met, and not that of the last slide, which the ground forgets.</summary>
    protected virtual bool LeavesWallMet => true;

    /// <summary>Whether the animator's "Sliding" is on.</summary>
    protected virtual bool ShowsSliding => _tuvikState == TuvikState.WallSliding;

    protected virtual bool IsBusy => dash is not null || _tuvikState == TuvikState.SecondAbility;

    /// <summary>Gives back the double jump and the special move, and ends a stomp.</summary>
    public virtual void ResetJumpsBehaviours() => doubleJumped = stomped = usedSecondHability = false;

    public virtual void PressedJumpButton()
    {
        if (!pressingJumpBt)
        {
            pressingJumpBt = true;
            preJump = Clock.Now + JumpBuffer;
            Jump();
        }
    }

    /// <returns>Whether a stomp began.</returns>
    public virtual bool PressStompButton()
    {
        if (grounded && !InWallWindow)
        {
            GroundStomp();
            return true;
        }

        return (InWallWindow || (posJump < Clock.Now && !stomped)) && AirStomp();
    }

    public virtual void PressedDashButton()
    {
        if (pressingDashButton)
        {
            return;
        }

        pressingDashButton = true;
        preDash = Clock.Now + DashBuffer;
        if (InWallWindow)
        {
            PressedDashOnWall();
        }
        else if (grounded)
        {
            StartDash(lookingDirection);
        }
        else
        {
            SecondAbility();
        }
    }

    /// <summary>A ground dash for a scripted scene to wait for.</summary>
    public Routine Dash(int direction)
    {
        StartDash(direction);
        while (isDashing && IsRunning)
        {
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>The bounce off a stomped or broken object.</summary>
    public void BrakeBoxJump()
    {
        grounded = false;
        _rigidbody.VelocityY = _tuvikVariables.dobleJumpForce;
        ResetJumpsBehaviours();
        anim.Restart("StompRolling");
    }

    /// <summary>
    /// Ends whatever the body is doing and leaves it at rest, with no direction held. Ground contact is left to the
    /// probes: a hero stopped where he stands has not landed.
    /// </summary>
    public virtual void StopMoves()
    {
        _tuvikState = TuvikState.Moving;
        dash = null;
        handOver = null;
        wallJumping = canStillJump = false;
        preJump = preDash = posJump = wallSlideTimer = double.MinValue;
        ResetJumpsBehaviours();
        StopRunning();
    }

    /// <summary>Forgets the ground, so that the body lands wherever it is next found standing.</summary>
    protected void LeaveGround()
    {
        ForgetGround();
        (landingDue, highestHeight) = (true, float.MinValue);
    }

    /// <summary>Holds on to the wall being faced.</summary>
    internal void GrabWall()
    {
        _tuvikState = TuvikState.WallSliding;
        wallSlideTimer = Clock.Now + GrabWindow;
        wallSlideDirection = -lookingDirection;
        _rigidbody.gravityScale = 0;
        _rigidbody.Velocity = new Vector2(lookingDirection, 0);
        anim.Restart("Sliding");
        Announce(MoveCue.WallGrab);
        ResetJumpsBehaviours();
        EndJumpHold();
    }

    /// <summary>Ends a held jump now, and a dash at its next step.</summary>
    internal void CutMovesShort()
    {
        EndJumpHold();
        dash = dash is { } running ? running with { TimeLeft = 0 } : null;
    }

    /// <summary>Gives a dash back the speed that a block took from it in the step in which it broke.</summary>
    internal void BreakThrough()
    {
        if (dash is { IsOver: false } running)
        {
            _rigidbody.VelocityX = running.Speed;
        }
    }

    /// <summary>Shows and sounds a moment of movement.</summary>
    protected abstract void Announce(MoveCue cue);

    /// <summary>Called in every step, before anything else moves the body, to set the direction and press buttons.</summary>
    protected virtual void HandleInput()
    {
    }

    /// <summary>Starts what the dash button does in the air.</summary>
    protected virtual void SecondAbility()
    {
    }

    protected virtual void OnEndGroundStomp()
    {
    }

    protected virtual void OnEndAirStomp()
    {
    }

    /// <summary>Called at the end of a ground dash or a wall dash.</summary>
    protected virtual void OnEndDash()
    {
    }

    protected override void Check(ContentCheck check) =>
        anim.RequireStates(check, "Jumping", "JumpFlipping", "StompRolling", "Sliding", DashState);

    protected override void Step()
    {
        var handingOver = handOver is { IsDone: false };
        if (!handingOver)
        {
            ContinueDash();
        }

        HandleInput();
        if (!handingOver)
        {
            ContinueJumpHold();
        }

        var held = _tuvikState == TuvikState.VineSliding || (_tuvikState == TuvikState.WallSliding && velMultiplyer == 0);
        if (canApplyVelocity && !held)
        {
            Move();
        }

        ProbeSurroundings();
        landingDue |= !grounded || stomped;
        StepState();
        ShowMotion();
        enteringInScene = false;
    }

    protected virtual void StepState()
    {
        if (_tuvikState == TuvikState.Moving)
        {
            StepFreely();
        }
        else if (_tuvikState == TuvikState.WallSliding)
        {
            SlideDownWall();
        }
    }

    protected virtual void Jump()
    {
        if (_tuvikState == TuvikState.WallSliding)
        {
            WallJump();
        }
        else if (_tuvikState == TuvikState.Moving && (canApplyVelocity || wallJumping || isDashing))
        {
            if (grounded || posJump > Clock.Now)
            {
                GroundJump();
            }
            else if (wallSlideTimer > Clock.Now)
            {
                WallJump();
            }
            else if (!doubleJumped)
            {
                doubleJumped = true;
                AirJump();
            }
        }
    }

    /// <summary>The impulse of the double jump, and of any further jump in the air.</summary>
    protected void AirJump()
    {
        stomped = false;
        RestoreGravity();
        anim.Restart("JumpFlipping");
        Announce(MoveCue.DoubleJump);
        _rigidbody.VelocityY = _tuvikVariables.dobleJumpForce;
    }

    protected virtual bool AirStomp()
    {
        _tuvikState = TuvikState.Moving;
        stomped = true;
        EndJumpHold();
        Announce(MoveCue.AirStomp);
        Plunge();
        return true;
    }

    protected virtual void PressedDashOnWall() => WallDash();

    /// <summary>Lets the body run again, unless another move still owns it.</summary>
    protected void GiveRunBack() => canApplyVelocity = !IsBusy;

    /// <summary>Takes over the moves of another mover of the same body. The body's velocity is left to the caller.</summary>
    protected void ContinueMovesOf(Acrobat other)
    {
        ContinueRunOf(other);
        (_tuvikState, dash, landingDue, highestHeight) = (other._tuvikState, other.dash, other.landingDue, other.highestHeight);
        (pressingJumpBt, pressingDashButton, pressingStompBt) = (other.pressingJumpBt, other.pressingDashButton, other.pressingStompBt);
        (doubleJumped, stomped, usedSecondHability) = (other.doubleJumped, other.stomped, other.usedSecondHability);
        (posJump, jumpTimer, canStillJump) = (other.posJump, other.jumpTimer, other.canStillJump);
        (wallSlideTimer, wallSlideDirection, wallJumping) = (other.wallSlideTimer, other.wallSlideDirection, other.wallJumping);
        enteringInScene = other.enteringInScene;
    }

    /// <summary>
    /// Takes up a dash or a held jump of another form: the body, stopped by the switch, stands still for one physics
    /// step, and then the move goes on, a dash at the speed that it had.
    /// </summary>
    protected void TakeOverMove(Vector2 velocity)
    {
        if (dash is not null || canStillJump)
        {
            _rigidbody.Velocity = default;
            handOver = Run(RestOneStep(velocity));
        }
    }

    /// <summary>Drives the body down, as an air stomp does.</summary>
    protected void Plunge()
    {
        RestoreGravity();
        anim.Restart("StompRolling");
        _rigidbody.VelocityY = -maxFallSpeed;
    }

    private Routine RestOneStep(Vector2 velocity)
    {
        yield return Wait.PhysicsStep;
        if (dash is not null)
        {
            _rigidbody.Velocity = velocity;
        }
    }

    private void StepFreely()
    {
        if (canApplyVelocity)
        {
            RunOrStop();
        }

        if (grounded)
        {
            StepOnGround();
        }

        if (PushesIntoWall && !stomped)
        {
            MeetWall();
        }

        _rigidbody.VelocityY = MathF.Max(_rigidbody.VelocityY, -maxFallSpeed);
        highestHeight = MathF.Max(highestHeight, Position.Y);
    }

    private void StepOnGround()
    {
        if (LeavesWallMet)
        {
            wallSlideDirection = 0;
        }

        if (landingDue)
        {
            Land();
        }
        else
        {
            posJump = Clock.Now + LedgeGrace;
        }

        if (MathF.Abs(_rigidbody.VelocityX) > WalkingSpeed && rig.TakeFootstep())
        {
            Announce(MoveCue.Footstep);
        }
    }

    private void Land()
    {
        landingDue = false;
        if (stomped)
        {
            rig.CheckInteractableObjects(ContactCode.Stomp);
            Announce(MoveCue.StompImpact);
            OnEndAirStomp();
        }
        else if (!enteringInScene)
        {
            Announce(MoveCue.Landing);
            rig.CheckInteractableObjects(ContactCode.Landing);
        }

        highestHeight = Position.Y;
        ResetJumpsBehaviours();
        if (preJump > Clock.Now)
        {
            preJump = 0;
            Jump();
        }

        if (preDash > Clock.Now)
        {
            preDash = 0;
            StartDash(lookingDirection);
        }
    }

    private void MeetWall()
    {
        if (preDash > Clock.Now)
        {
            preDash = 0;
            if (LeavesWallMet)
            {
                wallSlideDirection = -lookingDirection;
            }

            WallDash();
        }
        else if (!grounded && _rigidbody.VelocityY < _tuvikVariables.velYWallJump && MayCling)
        {
            GrabWall();
        }
    }

    private void SlideDownWall()
    {
        if (canApplyVelocity)
        {
            var slide = new Vector2(-wallSlideDirection, _tuvikVariables.wallSlideVelY * velMultiplyer);
            _rigidbody.Velocity = Calc.Lerp(_rigidbody.Velocity, slide, SlideEasing * Clock.StepLength);
            Announce(MoveCue.WallSlide);
        }

        if (hasWall && !grounded && Holds(-wallSlideDirection))
        {
            wallSlideTimer = Clock.Now + SlideWindow;
            return;
        }

        _tuvikState = TuvikState.Moving;
        RestoreGravity();
        Announce(MoveCue.WallRelease);
        landingDue = !grounded;
        rig.CheckInteractableObjects(ContactCode.Landing);
    }

    private void GroundJump()
    {
        posJump = 0;
        anim.Restart("Jumping");
        Announce(MoveCue.Jump);
        BeginJumpHold();
    }

    private void WallJump()
    {
        LeaveWall();
        anim.Restart("Jumping");
        Announce(MoveCue.WallJump);
        _rigidbody.VelocityX = WallJumpKick * _tuvikVariables.wallJumpForce.X * wallSlideDirection;
        BeginJumpHold();
    }

    private void LeaveWall()
    {
        _tuvikState = TuvikState.Moving;
        wallJumping = true;
        wallSlideTimer = double.MinValue;
        _normalizeHorizontalSpeed = wallSlideDirection;
        ResetJumpsBehaviours();
        RestoreGravity();
        Face(wallSlideDirection);
    }

    private void BeginJumpHold()
    {
        jumpTimer = Clock.Now + JumpHoldTime;
        canStillJump = true;
        _rigidbody.VelocityY = _tuvikVariables.jumpForce;
    }

    private void ContinueJumpHold()
    {
        if (!canStillJump)
        {
            return;
        }

        // Half a step of slack keeps rounding from deciding how many steps a held jump lasts.
        var left = (float)(jumpTimer - Clock.Now);
        if (left < Clock.StepLength / 2 || !pressingJumpBt || _tuvikState != TuvikState.Moving)
        {
            EndJumpHold();
            return;
        }

        var tuning = _tuvikVariables;
        _rigidbody.VelocityY = tuning.jumpForce + ((wallJumping ? WallJumpHoldLift : JumpHoldLift) * left * left);
        if (wallJumping)
        {
            var push = (tuning.wallJumpForce.X - tuning.maxSpeed) / tuning.wallJumpTimer;
            _rigidbody.VelocityX += push * Clock.StepLength * _normalizeHorizontalSpeed;
        }
    }

    private void EndJumpHold() => (canStillJump, wallJumping) = (false, isWalDashing);

    private void GroundStomp()
    {
        ResetJumpsBehaviours();
        _rigidbody.Velocity = new Vector2(0, _tuvikVariables.groundStopForce.Y);
        anim.Restart("StompRolling");
        rig.CheckInteractableObjects(ContactCode.Stomp);
        Announce(MoveCue.StompImpact);
        OnEndGroundStomp();
    }

    private void StartDash(int direction)
    {
        ResetJumpsBehaviours();
        Launch(DashRun.OffGround(_tuvikVariables, direction, velAditive), _tuvikVariables.groundStopForce.Y);
        Announce(MoveCue.Dash);
    }

    private void WallDash()
    {
        LeaveWall();
        canStillJump = false;
        Launch(DashRun.OffWall(_tuvikVariables, wallSlideDirection, velAditive), _tuvikVariables.wallStompForce.Y);
        Announce(MoveCue.WallDash);
    }

    private void Launch(DashRun run, float lift)
    {
        if (SpendsDashPressAtLaunch)
        {
            preDash = 0;
        }

        canApplyVelocity = false;
        wallJumping = run.FromWall;
        _rigidbody.Velocity = new Vector2(run.LaunchSpeed, lift);
        anim.Restart(DashState);
        dash = run.Advance(_rigidbody, velAditive);
    }

    private void ContinueDash()
    {
        if (dash is not { } run)
        {
            return;
        }

        var flying = !stomped && _tuvikState == TuvikState.Moving && !(run.FromWall && grounded);
        if (flying && !run.IsOver)
        {
            dash = run.Advance(_rigidbody, velAditive);
            return;
        }

        dash = null;
        wallJumping = false;
        if (run.FromWall && flying && !doubleJumped && anim.IsPlaying(DashState))
        {
            anim.Restart("Jumping");
        }

        GiveRunBack();
        OnEndDash();
    }

    private void ShowMotion()
    {
        var speed = MathF.Abs(_rigidbody.VelocityX);
        anim.Set("Grounded", grounded);
        anim.Set("Sliding", ShowsSliding);
        anim.Set("Speed", speed);
        anim.Set("VelY", _rigidbody.VelocityY);
        rig.walkFX?.SetActive(grounded && speed > WalkingSpeed);
    }
}
