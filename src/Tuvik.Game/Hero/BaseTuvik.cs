using Tuvik.Game.Enemies;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Hero.Effects;
using Tuvik.Game.Hero.Movement;
using Tuvik.Game.World;
using Tuvik.Game.World.Liquids;
using Tuvik.Game.World.Zones;

namespace Tuvik.Game.Hero;

/// <summary>
/// The hero in one of his forms. All six lie on one entity and exactly one is enabled, so ask the manager for the active
/// one each time instead of keeping it. What a form switch leaves alone lives in the components that they share.
/// </summary>
public abstract class BaseTuvik : Acrobat
{
    /// <summary>The figure's drawing order.</summary>
    public const int FrontOrder = 50;

    /// <summary>The figure's drawing order inside a liquid.</summary>
    public const int SubmergedOrder = -1;

    private const float StickDeadZone = 0.1f;
    private const float StompBounceFactor = 1.5f;
    private const float RecoilTime = 0.3f;
    private const float RecoilSpeed = 5f;
    private const float StickyWallWindow = 0.25f;
    private const float QuickSandSteering = 0.2f;
    private const int StompHitKind = 5;

    /// <summary>The figure's clips, by skin number.</summary>
    public ClipSet[] skins = [];

    /// <summary>A factor on the bounce off enemies where gravity is weakened.</summary>
    public float antigravityEnemyJumpMult = 0.75f;

    public HeroParts parts = null!;
    public HeroDamage harm = null!;
    public TerrainReactions terrain = null!;

    private double lastEnemyHitTimer;
    private double? recoilEnd;

    /// <summary>Whether a special move has yet to give the run back; a blow changes the state before it does.</summary>
    private bool specialOwesRun;

    /// <summary>Whether the player steers. It is one switch for all the forms.</summary>
    public bool canUseController
    {
        get => Manager.PlayerSteers;
        set => Manager.PlayerSteers = value;
    }

    /// <summary>Whether damage, other than a crush, is ignored. A form switch clears it.</summary>
    public bool invulnerable { get; set; }

    /// <summary>Whether the knock-back after a hit is under way.</summary>
    public bool isRecoiling { get; set; }

    /// <inheritdoc cref="isRecoiling"/>
    public bool IsRecoling
    {
        get => isRecoiling;
        set => isRecoiling = value;
    }

    public bool isGliding { get; protected set; }

    /// <summary>Whether the hero is in an updraft, which only the leaf form feels.</summary>
    public bool inTheWind
    {
        get => terrain.inTheWind;
        set => terrain.inTheWind = value;
    }

    /// <summary>A factor on the combo meter's drain.</summary>
    public float ComboLossRate { get; protected set; } = 1;

    public bool InSecondAbility => _tuvikState == TuvikState.SecondAbility;

    /// <summary>Whether the knock-back and the flinch are left out of a hit.</summary>
    public virtual bool ShrugsOffHits => false;

    // Not looked up through the parents: a platform that carries the hero takes him out from under the manager.
    protected static TuvikManager Manager => Current.Manager!;

    protected override bool IsBusy => base.IsBusy || recoilEnd is not null;

    /// <summary>Whether a hit on an enemy throws the hero up in his present state.</summary>
    protected virtual bool BouncesOffEnemies => _tuvikState is TuvikState.Moving or TuvikState.WallSliding;

    /// <summary>Whether a hit on an enemy adds to the combo; one that did no damage counts for nothing.</summary>
    protected virtual bool CountsHit(bool hasDamage) => hasDamage;

    /// <summary>For how many seconds after a bounce a stomp makes it a higher one.</summary>
    protected virtual float LateStompWindow => 0.05f;

    protected virtual float BounceFactor =>
        initialGravityScale < _tuvikVariables.initialGravityScale ? antigravityEnemyJumpMult : 1;

    private float EnemyBounce => _tuvikVariables.enemyJumpForce * Manager.magicFeather;

    public void EnableThisTuvik() => Entity.SetActive(true);

    public void DisableThisTuvik() => Entity.SetActive(false);

    public void SetTuvikLayerOrder(int order) => parts.SetOrder(order);

    public void SetTrailActive(bool on) => parts.tuvikTrailFx.SetActive(on);

    /// <summary>
    /// Readies the hero for a room, or after a switch to the form that he is in: at rest, unhurt, and free of whatever
    /// held him. A hero just placed in a room finds his footing there.
    /// </summary>
    public void ResetTuvikStats()
    {
        EnableThisTuvik();
        if (enteringInScene)
        {
            LeaveGround();
        }

        terrain.Forget();
        harm.Forget();
        velMultiplyer = 1;
        RestoreTuning();
        StopMoves();
        SetTuvikLayerOrder(FrontOrder);
    }

    public override void StopMoves()
    {
        CancelSecondAbility();
        LetGoOfBody();
    }

    /// <summary>Decides what touching an enemy does.</summary>
    public virtual void EnemyColision(BaseEnemy enemy) => EnemyContact.Resolve(this, enemy);

    /// <summary>Bounces off an enemy that was hit and, if it took damage, counts the hit.</summary>
    /// <param name="enemyHp">The enemy's hit points, which colour the sound.</param>
    /// <param name="bullboss">Whether to play the bull's own hit sound.</param>
    public virtual void EnemyJump(Vector2 enemyPosition, float enemySize, int enemyHp, bool hasDamage, bool bullboss)
    {
        if (hasDamage)
        {
            Current.Audio.PlayHitFx(enemyHp, bullboss);
        }

        var kind = BouncesOffEnemies && stomped ? StompHitKind : Rng.Range(1, 4);
        if (BouncesOffEnemies)
        {
            BounceOffEnemy();
        }

        Manager.HitAnEnemy(kind, CountsHit(hasDamage));
        lastEnemyHitTimer = Clock.Now + LateStompWindow;
    }

    /// <summary>The bounce off a chest or a practice flyer, which is no hit and which no item changes.</summary>
    public void EnemyTutoJump()
    {
        _rigidbody.VelocityY = _tuvikVariables.enemyJumpForce * (stomped ? StompBounceFactor : 1);
        anim.Restart("Jumping");
        ResetJumpsBehaviours();
    }

    /// <summary>A launch by a bouncer. A stomp makes it stronger, and it never slows a faster rise.</summary>
    public void GenericJump(float jumpForce)
    {
        _rigidbody.VelocityY = MathF.Max(_rigidbody.VelocityY, jumpForce * (stomped ? StompBounceFactor : 1));
        RestoreGravity();
        ResetJumpsBehaviours();
        anim.Restart("Jumping");
    }

    /// <inheritdoc cref="HeroDamage.Take"/>
    public void Damage(Vector2 source, int damageAmount, BaseEnemy? enemy)
    {
        if (!invulnerable)
        {
            harm.Take(source, damageAmount, enemy);
        }
    }

    /// <summary>Ends the blink of a hurt, which the window after it shows.</summary>
    public void TurnOffBlink() => harm.TurnOffBlink();

    /// <summary>Crushes the hero, invulnerable or not.</summary>
    public void SetKilledByBlock() => harm.Take(Position, HeroDamage.CrushDamage, enemy: null);

    public void StickyWallEnter(bool vertical, Vector2 stickyPosition) => terrain.Stick(vertical, stickyPosition);

    /// <param name="vertical">Whether the goo let go of is on a wall; a ceiling or a floor lets go alike.</param>
    public void StickyWallExit(bool vertical) => terrain.Unstick();

    /// <summary>The sinking, which the sand runs; it ends when the form that fell in no longer sinks.</summary>
    public Routine EnterInQuickSand(QuickSand quickSand) => terrain.Sink(quickSand.depth);

    public void ExitQuickSand() => terrain.Surface();

    /// <summary>Starts the ride down a vine if the hero is falling close to its line; otherwise does nothing.</summary>
    public void EnterSlipperyVine(SlipperyVines vine) => terrain.Catch(vine);

    public void ExitVine(SlipperyVines vine) => terrain.LetGo(vine);

    /// <param name="gravity">A factor on the present gravity.</param>
    /// <param name="fallSpeed">The fall's limit inside the area.</param>
    public void EnterInAntiGravity(float gravity, float fallSpeed) => terrain.Lighten(gravity, fallSpeed);

    public void ExitAntiGravity() => terrain.RestoreWeight();

    /// <summary>The bounce off a face of a jelly block, which a stomp from above breaks.</summary>
    public void RubberHorizontalBounce(IDestructible rubberBlock, RubberFace pos, float forceX, float forceY, float jumpForce) =>
        terrain.BounceOffJelly(rubberBlock, pos, new Vector2(forceX, forceY), jumpForce);

    /// <summary>Lengthens a running special move that has just broken or hit something.</summary>
    public virtual void AddDashTimer()
    {
    }

    /// <summary>Tells the form that a cage was opened, which ends some special moves.</summary>
    public virtual void JailOpenned()
    {
    }

    /// <param name="recoveredLife">Whether a heart came back, rather than the hero being whole already.</param>
    public virtual void OnLifeRecovery(bool recoveredLife)
    {
    }

    /// <summary>Called as the hero dies, before he is switched off.</summary>
    public void OnTuvikDeath() => CancelSecondAbility();

    /// <summary>Throws the hero away from a blow that came from <paramref name="sourceX"/>.</summary>
    internal void Recoil(float sourceX) => Recoil(sourceX, new Vector2(RecoilSpeed));

    /// <inheritdoc cref="Recoil(float)"/>
    internal void Recoil(float sourceX, Vector2 speed)
    {
        CutMovesShort();
        (canApplyVelocity, isRecoiling, recoilEnd) = (false, true, Clock.Now + RecoilTime);
        _normalizeHorizontalSpeed = 0;
        _rigidbody.Velocity = new Vector2(Position.X < sourceX ? -speed.X : speed.X, speed.Y);
    }

    /// <summary>
    /// Takes over from the form that was active. Jumps, dashes, stomps, walls and vines carry on; special moves, sinking
    /// and knock-back do not, and a hero who was doing nothing of the kind starts from rest.
    /// </summary>
    internal void SetTuvikStats(BaseTuvik last)
    {
        var velocity = _rigidbody.Velocity;
        var released = last.IsRecoling || last.specialOwesRun;
        ContinueMovesOf(last);
        if (last.RunsOnAfterSwitch)
        {
            last.RunOn();
            last.LetGoOfBody();
        }
        else
        {
            last.StopMoves();
        }

        if (_tuvikState is TuvikState.SecondAbility or TuvikState.Gliding or TuvikState.QuickSand)
        {
            _tuvikState = TuvikState.Moving;
        }

        if (released)
        {
            GiveRunBack();
        }

        ResumeMove(velocity);
    }

    /// <summary>Keeps a stomp that another form began falling for two steps, while the body settles under this one.</summary>
    public Routine StompAfterChange()
    {
        for (var step = 0; step < 2 && stomped; step++)
        {
            _tuvikState = TuvikState.Moving;
            CutMovesShort();
            Plunge();
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>
    /// Whether a special move is under way that goes on driving the body after another form takes over, one that a blow
    /// left in the Moving state included.
    /// </summary>
    protected virtual bool RunsOnAfterSwitch => false;

    protected static bool Owns(GameSaveData.UpgradeTye upgrade) => Current.Save.GetUpgrade(upgrade) > 0;

    /// <summary>Stops the special move where it is and undoes all that it switched on, leaving the body alone.</summary>
    protected virtual void CancelSecondAbility() => StopRoutines();

    /// <summary>Lets the special move under way run on to its end while another form has the body.</summary>
    protected virtual void RunOn()
    {
    }

    /// <summary>Takes the body for a special move: it hangs still until the move drives it.</summary>
    protected void BeginSecondAbility()
    {
        _tuvikState = TuvikState.SecondAbility;
        stomped = canApplyVelocity = false;
        specialOwesRun = true;
        _rigidbody.gravityScale = 0;
        _rigidbody.Velocity = default;
    }

    /// <summary>Gives the body back after a special move; a wall, a vine or sand that has caught it keeps it.</summary>
    protected void EndSecondAbility(string animation)
    {
        if (InSecondAbility)
        {
            _tuvikState = TuvikState.Moving;
            RestoreGravity();
            anim.Restart(animation);
        }

        specialOwesRun = false;
        GiveRunBack();
    }

    // In the credits the manager's scripted stomps and dashes wait for these.
    protected override void OnEndGroundStomp()
    {
        if (Current.Room.isCreditScene)
        {
            Manager.OnEndGroundStomp();
        }
    }

    protected override void OnEndAirStomp()
    {
        if (Current.Room.isCreditScene)
        {
            Manager.OnEndStomp();
        }
    }

    protected override void OnEndDash()
    {
        if (Current.Room.isCreditScene)
        {
            Manager.OnEndDash();
        }
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(skins.Length > 0, this, "needs a skin");
        Array.ForEach(skins, skin => anim.RequireFit(check, skin));
    }

    protected override void OnDisable()
    {
        if (!RunsOnAfterSwitch)
        {
            CancelSecondAbility();
        }
    }

    protected override void Step()
    {
        if (Clock.Now >= recoilEnd)
        {
            (isRecoiling, recoilEnd) = (false, null);
            GiveRunBack();
        }

        base.Step();
        TouchSand(groundCol);
        TouchSand(wallCol);
        parts.stompBlockDestroyer.SetActive(stomped);
        parts.dashHitbox.SetActive(isDashing || isWalDashing);
        if (_tuvikState != TuvikState.WallSliding)
        {
            Manager.EndSlidingFx();
        }
    }

    protected override void HandleInput()
    {
        if (!canUseController || Current.Room.isCreditScene)
        {
            return;
        }

        var input = Current.Input;
        var buttons = input.inputPlayer;
        (moveRight, moveLeft) = (input.axisX > StickDeadZone, input.axisX < -StickDeadZone);

        // Jump and dash press again in every step that they are down: only their latches keep a hold to one move. A
        // button let go of since the last step, even if it is down again, or tapped between two steps, is let go first.
        pressingStompBt = buttons.Held(Actions.Stomp);
        pressingJumpBt &= !WasLetGo(buttons, Actions.Jump);
        if (IsDown(buttons, Actions.Jump))
        {
            PressedJumpButton();
        }

        if (buttons.Pressed(Actions.Stomp))
        {
            PressStompButton();
        }

        pressingDashButton &= !WasLetGo(buttons, Actions.Dash);
        if (IsDown(buttons, Actions.Dash))
        {
            PressedDashButton();
        }
    }

    private static bool IsDown(InputPlayer buttons, string action) => buttons.Held(action) || buttons.Pressed(action);

    private static bool WasLetGo(InputPlayer buttons, string action) => !buttons.Held(action) || buttons.Released(action);

    protected override void StepState()
    {
        switch (_tuvikState)
        {
            case TuvikState.WallSliding when velMultiplyer == 0:
                _rigidbody.gravityScale = 0;
                _rigidbody.Velocity = new Vector2(-wallSlideDirection, 0);
                wallSlideTimer = Clock.Now + StickyWallWindow;
                break;
            case TuvikState.QuickSand:
                Steer(QuickSandSteering);
                break;
            case TuvikState.VineSliding:
                terrain.ContinueRide();
                break;
            default:
                base.StepState();
                break;
        }
    }

    protected override void Jump()
    {
        if (!terrain.TryJump())
        {
            base.Jump();
        }
    }

    protected override bool AirStomp()
    {
        if (terrain.grudWall)
        {
            return false;
        }

        if (lastEnemyHitTimer > Clock.Now)
        {
            _rigidbody.VelocityY = EnemyBounce * StompBounceFactor;
            return false;
        }

        return base.AirStomp();
    }

    protected override void Announce(MoveCue cue)
    {
        MoveSounds.Play(cue, this);
        var manager = Manager;
        switch (cue)
        {
            case MoveCue.Footstep:
                manager.SetWalkFx();
                break;
            case MoveCue.WallSlide:
                manager.SetSlidingFx();
                break;
            default:
                manager.Show(cue, wallSlideDirection);
                break;
        }
    }

    private static void TouchSand(Collider? touched)
    {
        if (touched.Live()?.Entity is { Tag: ContactCode.SandTag } sand)
        {
            sand.Get<IInteractableObject>()?.CollideWithTuvik(ContactCode.Sand);
        }
    }

    private void LetGoOfBody()
    {
        invulnerable = isRecoiling = specialOwesRun = false;
        recoilEnd = null;
        base.StopMoves();
    }

    private void BounceOffEnemy()
    {
        if (stomped || _rigidbody.VelocityY < EnemyBounce)
        {
            _rigidbody.VelocityY = EnemyBounce * BounceFactor * (stomped ? StompBounceFactor : 1);
        }

        _tuvikState = TuvikState.Moving;
        RestoreGravity();
        anim.Restart("Jumping");
        ResetJumpsBehaviours();
    }

    private void ResumeMove(Vector2 velocity)
    {
        RestoreGravity();
        if (_tuvikState == TuvikState.VineSliding)
        {
            terrain.ResumeRide();
        }
        else if (_tuvikState == TuvikState.WallSliding)
        {
            _rigidbody.gravityScale = 0;
            anim.Restart("Sliding");
        }
        else if (stomped)
        {
            // The first forced fall is undone by the switch's stop, so the stomp hangs for a step before it goes on.
            Run(StompAfterChange());
            _rigidbody.Velocity = default;
        }
        else
        {
            if (isDashing || isWalDashing)
            {
                anim.Restart(DashState);
            }

            TakeOverMove(velocity);
        }
    }
}
