using Tuvik.Game.Bosses;
using Tuvik.Game.Hero.Effects;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>
/// The double's director, who plays him as a player would: by holding directions and pressing buttons, from a script of
/// slots, groups and actions. An action lasts while <see cref="waitingBehaviourDuration"/> is up; its timer, its steering
/// and its own routine run side by side, and any of them may end it.
/// </summary>
public sealed class EvilTuvikManager : Behaviour, IMoveEffects
{
    internal const string Standing = "Iddle";

    private const string Taunting = "ChangeState";
    private const int NoLimit = -1;
    private const float AtRest = 0.01f;

    /// <summary>Fleeing, he aims this far ahead, but keeps above an x and a margin below the grid's width.</summary>
    private const float FleeStep = 2, FleeLeftLimit = 1, FleeRightMargin = 9;

    public EvilTuvik _evilTuvik = null!;
    public EvilTuvikIntro intro = null!;
    public EvilTuvikGun gun = null!;
    public EvilTuvikTeleport teleport = null!;

    public BehvaiourGroup[] behavioursList = [];

    /// <summary>The fight, slot by slot. After the last it begins again.</summary>
    public RandomIndex[] behaviourOrder = [];

    /// <summary>The x of the two ends of his walks.</summary>
    public float borderLeft = 1.5f, borderRight = 23.5f;

    /// <summary>The waves that each stomp sends out.</summary>
    public Template stompExplosion = null!;

    /// <summary>On during a stomp.</summary>
    public Entity stompTrigger = null!;

    /// <summary>Holds his orbs and waves, which end with him so that they cannot hurt a hero who has no control.</summary>
    public Entity attacks = null!;

    private bool waitingBehaviourDuration;
    private bool waitingStomp;
    private bool waitingDash;
    private int currentHitsRemainToCancel = NoLimit;
    private int hitsToCancelGroupRemain = NoLimit;

    public enum EvilTuvikActionType
    {
        Run,
        Jump,
        Stomp,
        Dash,
        Shoot,

        /// <summary>Only runs. For a stomp from the air, follow a timed jump with a stomp.</summary>
        JumpWithStomp,
        LookToTuvik,
        Teleport,
    }

    /// <summary>Where an action takes him.</summary>
    public enum Direction
    {
        Left,
        Center,
        Right,

        /// <summary>The nearer border.</summary>
        Border,

        /// <summary>The border that he faces.</summary>
        BorderForward,
        Stopped,

        /// <summary>After the hero, wherever he goes.</summary>
        Tuvik,

        /// <summary>Away from the hero.</summary>
        TuvikInvert,

        /// <summary>The border further from him.</summary>
        OppositeBorder,

        /// <summary>The border further from the hero.</summary>
        OppositeBorderTuvik,
    }

    /// <summary>Whether the intro has been seen since the King's fight began, so that its talks are skipped.</summary>
    public static bool playBossAgain
    {
        get => Stage.Current.Shared<IntroMemory>().wasSeen;
        set => Stage.Current.Shared<IntroMemory>().wasSeen = value;
    }

    public int behaviourOrderIndex { get; private set; }

    /// <summary>The x that he walks or teleports to.</summary>
    public float targetX { get; private set; }

    private static Rect Arena => Current.Room.tileMap.Bounds;

    private MoveDust Dust => _evilTuvik.mover.dust;

    private float DoubleX => _evilTuvik.Position.X;

    public void BeginFight()
    {
        _evilTuvik.lifeCanvas.SetActive(true);
        _evilTuvik.IntroEnded = true;
        Run(Behaviour());
    }

    /// <summary>Turns him to the hero, unless that would turn him to the wall from beyond a border.</summary>
    public void LookToTuvik()
    {
        var heroX = Current.Hero?.Position.X ?? DoubleX;
        var facesRight = _evilTuvik._isFacingRight;
        if ((DoubleX > heroX && facesRight && DoubleX > borderLeft) || (DoubleX < heroX && !facesRight && DoubleX < borderRight))
        {
            _evilTuvik.Flip();
        }
    }

    /// <summary>Readies him for the fight: his tuning taken afresh, at rest, and open to a hit.</summary>
    public void ChangeTuvik()
    {
        _evilTuvik.SetAllReferences(force: true);
        _evilTuvik.ResetTuvikStats();
    }

    public void ReceiveHit()
    {
        currentHitsRemainToCancel--;
        hitsToCancelGroupRemain--;
    }

    /// <summary>A stomp on the ground ends as it strikes, and sends out its waves as one from the air does.</summary>
    public void OnEndGroundStomp() => OnEndStomp();

    public void OnEndStomp()
    {
        waitingStomp = false;
        stompExplosion.Create(_evilTuvik.Position, attacks);
    }

    public void OnEndDash() => waitingDash = false;

    // The dust of his moves, raised where he stands.
    public void JumpFx() => Dust.JumpFx(_evilTuvik.Position);

    public void DoubleJumpFx() => Dust.DoubleJumpFx(_evilTuvik.Position);

    /// <summary>The streak of his dive, which an air stomp begins.</summary>
    public void DashFx() => Dust.DashFx(_evilTuvik.Position);

    public void LandingFx() => Dust.LandingFx(_evilTuvik.Position);

    /// <summary>The burst of a stomp striking the ground, or of a dash setting off.</summary>
    public void LandingImpactFx() => Dust.LandingImpactFx(_evilTuvik.Position);

    public void ShakeFx() => Current.Shake.Shake();

    /// <param name="dir">The way off the wall; the dust is turned toward the wall.</param>
    public void WallJumpFx(int dir) => Dust.WallJumpFx(_evilTuvik.Position, dir);

    /// <inheritdoc cref="WallJumpFx"/>
    public void WallStompFx(int dir) => Dust.WallStompFx(_evilTuvik.Position, dir);

    public void Killed()
    {
        StopRoutines();
        attacks.SetActive(false);
    }

    protected override void Check(ContentCheck check)
    {
        var actions = behavioursList.SelectMany(group => group.behaviours).ToArray();
        check.Require(behaviourOrder.Length > 0, this, "needs a slot");
        foreach (var slot in behaviourOrder)
        {
            var isSound = slot.values.Length > 0 && slot.values.All(index => index >= 0 && index < behavioursList.Length);
            check.Require(isSound, this, $"the slot '{slot.RandomGroupName}' needs indices into behavioursList");
        }

        var isBlank = actions.Any(action => action is { actionType: EvilTuvikActionType.Shoot, shootDirections: [] });
        check.Require(!isBlank, this, "a shoot action needs shootDirections");
        _evilTuvik.Anim.RequireStates(check, Standing, Taunting);
    }

    private static int LimitOf(int count) => count > 0 ? count : NoLimit;

    private Routine Behaviour()
    {
        ChangeTuvik();
        while (_evilTuvik.alive)
        {
            var slot = behaviourOrder[behaviourOrderIndex];
            yield return Wait.For(PlayGroup(behavioursList[Rng.Pick(slot.values)], slot.IsTaunt));
            behaviourOrderIndex = (behaviourOrderIndex + 1) % behaviourOrder.Length;
            yield return Wait.PhysicsStep;
        }
    }

    private Routine PlayGroup(BehvaiourGroup group, bool taunts)
    {
        hitsToCancelGroupRemain = LimitOf(group.hitsToCancelGroup);
        var passes = 0;
        do
        {
            foreach (var action in group.behaviours)
            {
                yield return Wait.For(PlayAction(action, taunts));
            }
        }
        while (++passes <= group.repeat && hitsToCancelGroupRemain != 0);
    }

    private Routine PlayAction(EvilTuvikAction action, bool taunts)
    {
        Announce(action, taunts);
        yield return Wait.For(Pause(action.timeBeforeStart));
        Run(WaitTuvikBehaviour(action));
        while (BossScene.HeroIsGone)
        {
            _evilTuvik.Hold(0);
            yield return Wait.PhysicsStep;
        }

        HeadForTarget(action);
        yield return Wait.For(RoutineOf(action));
        waitingBehaviourDuration = false;
        if (taunts)
        {
            _evilTuvik.Anim.Play(Standing);
        }

        yield return Wait.For(Pause(action.timeAfterEnd));
        yield return Wait.PhysicsStep;
    }

    private void Announce(EvilTuvikAction action, bool taunts)
    {
        if (taunts)
        {
            _evilTuvik.Anim.Play(Taunting);
            Current.Audio.PlayGenericFx("event:/SFX/Bosses/EvilTuvik/Scream");
        }
    }

    private Routine Pause(float seconds)
    {
        if (seconds > 0)
        {
            _evilTuvik.Hold(0);
            yield return Wait.Seconds(seconds);
        }
    }

    private Routine RoutineOf(EvilTuvikAction action) => action.actionType switch
    {
        EvilTuvikActionType.Jump => JumpBehaviour(LimitOf(action.cancelBehaviourOnEndAction)),
        EvilTuvikActionType.Stomp => StompBehaviour(LimitOf(action.cancelBehaviourOnEndAction)),
        EvilTuvikActionType.Dash => DashBehaviour(LimitOf(action.cancelBehaviourOnEndAction)),
        EvilTuvikActionType.Shoot => gun.ShootBehaviour(action),
        EvilTuvikActionType.LookToTuvik => LookToTuvikBehaviour(),
        EvilTuvikActionType.Teleport => teleport.TeleportBehaviour(),
        _ => RunBehaviour(),
    };

    /// <summary>Raises the action's flag, and lowers it when the time or a budget of hits is used up.</summary>
    private Routine WaitTuvikBehaviour(EvilTuvikAction action)
    {
        var variation = action.durationVariation > 0 ? Rng.Range(-action.durationVariation, action.durationVariation) : 0;
        var end = Clock.Now + action.duration + variation;
        (waitingBehaviourDuration, currentHitsRemainToCancel) = (true, LimitOf(action.hitsToCancel));
        do
        {
            yield return Wait.PhysicsStep;
        }
        while (waitingBehaviourDuration && Clock.Now < end && currentHitsRemainToCancel != 0 && hitsToCancelGroupRemain != 0);

        waitingBehaviourDuration = false;
    }

    private void HeadForTarget(EvilTuvikAction action)
    {
        targetX = TargetOf(action.direction, Current.Hero!.Position.X);
        if (action.direction is Direction.Tuvik or Direction.TuvikInvert)
        {
            Run(MantainTargetOnTuvik(action.direction));
        }

        if (action is { direction: not Direction.Stopped, actionType: not (EvilTuvikActionType.LookToTuvik or EvilTuvikActionType.Teleport) })
        {
            Run(WalkToTarget(action));
        }
    }

    private float TargetOf(Direction direction, float heroX)
    {
        var centre = Arena.Centre.X;
        return direction switch
        {
            Direction.Left => borderLeft,
            Direction.Center => centre,
            Direction.Right => borderRight,
            Direction.Border => DoubleX < centre ? borderLeft : borderRight,
            Direction.BorderForward => _evilTuvik._isFacingRight ? borderRight : borderLeft,
            Direction.Tuvik => heroX,
            Direction.TuvikInvert =>
                Math.Clamp(DoubleX + (DoubleX < heroX ? -FleeStep : FleeStep), FleeLeftLimit, Arena.Width - FleeRightMargin),
            Direction.OppositeBorder => DoubleX > centre ? borderLeft : borderRight,
            Direction.OppositeBorderTuvik => heroX > centre ? borderLeft : borderRight,
            _ => DoubleX,
        };
    }

    private Routine MantainTargetOnTuvik(Direction direction)
    {
        while (waitingBehaviourDuration)
        {
            targetX = Current.Hero is { } hero ? TargetOf(direction, hero.Position.X) : targetX;
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>Near the target he keeps his direction, so unless arriving ends the action he paces about it.</summary>
    private Routine WalkToTarget(EvilTuvikAction action)
    {
        while (waitingBehaviourDuration)
        {
            if (MathF.Abs(targetX - DoubleX) > action.minDistanceToTarget)
            {
                _evilTuvik.Hold(MathF.Sign(targetX - DoubleX));
            }
            else if (action.cancelBehaviourWhenOnTarget)
            {
                _evilTuvik.Hold(0);
                waitingBehaviourDuration = false;
                yield break;
            }

            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>A count of moves is always used up; without one they go on for as long as the action does.</summary>
    private bool HasMovesLeft(int count) => count > 0 || (count < 0 && waitingBehaviourDuration);

    private Routine RunBehaviour()
    {
        while (waitingBehaviourDuration)
        {
            yield return Wait.PhysicsStep;
        }
    }

    private Routine JumpBehaviour(int count)
    {
        do
        {
            _evilTuvik.pressingJumpBt = false;
            _evilTuvik.PressedJumpButton();
            do
            {
                yield return Wait.PhysicsStep;
            }
            while (!_evilTuvik.grounded && HasMovesLeft(count));
        }
        while (HasMovesLeft(--count));

        _evilTuvik.pressingJumpBt = false;
    }

    private Routine DashBehaviour(int count)
    {
        // In this step he turns toward the target.
        yield return Wait.PhysicsStep;
        while (HasMovesLeft(count))
        {
            if (_evilTuvik is { grounded: true, isDashing: false })
            {
                (waitingDash, _evilTuvik.pressingDashButton) = (true, false);
                _evilTuvik.PressedDashButton();
                count--;
                while (waitingDash)
                {
                    yield return Wait.PhysicsStep;
                }
            }

            yield return Wait.PhysicsStep;
        }

        _evilTuvik.pressingDashButton = false;
    }

    private Routine StompBehaviour(int count)
    {
        while (HasMovesLeft(count))
        {
            waitingStomp = true;
            if (!_evilTuvik.stomped && _evilTuvik.PressStompButton())
            {
                while (waitingStomp)
                {
                    stompTrigger.SetActive(true);
                    yield return Wait.PhysicsStep;
                }

                stompTrigger.SetActive(false);
                count--;
            }

            yield return Wait.PhysicsStep;
        }
    }

    private Routine LookToTuvikBehaviour()
    {
        _evilTuvik.Hold(0);
        while (_evilTuvik.Body.Velocity.Length() > AtRest)
        {
            yield return Wait.PhysicsStep;
        }

        _evilTuvik.Hold(0);
        _evilTuvik.Body.Velocity = default;
        LookToTuvik();
        yield return Wait.PhysicsStep;
    }

    /// <summary>One slot of the fight.</summary>
    public sealed class RandomIndex
    {
        /// <summary>With "Wait" in it, he screams and stamps through the slot.</summary>
        public string RandomGroupName = "Grupo Randomico 1";

        /// <summary>Indices into <see cref="behavioursList"/>, of which one is drawn.</summary>
        public int[] values = [];

        public bool IsTaunt => RandomGroupName.Contains("Wait");
    }

    private sealed class IntroMemory
    {
        public bool wasSeen;
    }
}
