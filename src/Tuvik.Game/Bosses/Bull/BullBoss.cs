/*
 * Runs the bull's intro and fight as routines, many of which wait for marks from animation clips.
 * BossIntro plays the assembly, then ComeToLife starts two routines side by side: BossBehaiviour
 * goes round the attacks, while WallCheck probes wall and floor at each physics step. They meet in
 * two shared values: WallCheck sets state to stunned to end a dash, and wasGrounded to end a leap,
 * so neither attack finishes without it. At the last hit Boss.Damage stops the routines, and
 * HandOff removes the gears.
 */
using Tuvik.Game.Enemies;
using Tuvik.Game.Framework.Audio;
using Tuvik.Game.Story;

namespace Tuvik.Game.Bosses.Bull;

/// <summary>
/// The labyrinth's clockwork bull. He drills into a wall and sticks there, turns, sheds bouncing gears, and leaps back.
/// </summary>
public sealed class BullBoss : Boss
{
    private const string Assembly = "BullBossConstructor", Idle = "LabBoss_Idle", PreDash = "LabBoss_PreDrillDash";
    private const string Stunned = "LabBoss_Stunned", Barrage = "LabBoss_GearAttacking";
    private const string Jump = "LabBoss_Jump", EndJump = "LabBoss_EndJump";

    private const float WalkInDistance = 4;

    /// <summary>The share of the assembly that a retry skips.</summary>
    private const float ShortIntroStart = 0.92f;

    /// <summary>Seconds from his coming to life to the start of play.</summary>
    private const float HandOverDelay = 1;

    /// <summary>Physics steps that the ground probe needs to leave the floor.</summary>
    private const int TakeOffSteps = 3;

    /// <summary>
    /// The gears of the latest barrage, kept so that HandOff can take them away with him.
    /// </summary>
    private readonly List<Entity> gearInScene = [];

    public Vector2 introCamera;

    /// <summary>The set piece in which he is built. It gives way to the figure of <see cref="animator"/>.</summary>
    public Animator constructorObject = null!;

    public Animator animator = null!;

    /// <summary>Forces that act for one physics step.</summary>
    public float runVelocity = 50, jumpForceX = 5, jumpForceY = 5;

    /// <summary>Seconds of standing still.</summary>
    public float initialDelay = 3, delayBeforeRunAttack = 5, delayBeforeGearAttack = 5, delayAfterGearAttack = 5;

    /// <inheritdoc cref="initialDelay"/>
    public float delayBeforeJumpAttack = 5, delayAfterJumpAttack = 5;

    public Template gearPrefab = null!;
    public Entity gearInstantiatePoint = null!;

    /// <summary>
    /// WallCheck reacts to a wall only in stopped, where he turns, and in Running, where he is
    /// stunned. The other states let him stand at a wall unturned.
    /// </summary>
    public enum BossState
    {
        stopped,
        PreRunning,
        Running,
        Jumping,
        DroppingGears,
        stunned,
    }

    /// <summary>
    /// Set by the barrage clip and polled once a frame by GearAttack, which has to wait for
    /// whichever of the two comes first.
    /// </summary>
    private bool canShootGear, endGearAttack;

    public BossState state { get; private set; }

    /// <summary>From the start of his run-up until its clip says that the drill is spinning.</summary>
    public bool isPreRunning { get; private set; }

    protected override bool IsPlated => true;

    [ClipMark(Assembly)]
    public void EndIntro() => Mark();

    public void CutSceneAssemblePiece() => Current.Audio.PlayGenericFx("event:/SFX/Bosses/MechBullBoss/CutsceneAssemblePiece");

    public void CutSceneWindUp() => Current.Audio.PlayGenericFx("event:/SFX/Bosses/MechBullBoss/CutsceneWindUp");

    /// <summary>The airship's screw, which winds up as the engine does.</summary>
    public void PlayZepelinTurnOn() => Current.Audio.PlayGenericFx("event:/SFX/Bosses/MechBullBoss/CutsceneWindUp");

    public void PlayHammerFx() => Current.Audio.PlayGenericFx("event:/SFX/Bosses/MechBullBoss/Hammer");

    /// <summary>
    /// Clears the flag only. PreRunning waits for the clip itself to end, not for this.
    /// </summary>
    public void PreDrillDashFialized() => isPreRunning = false;

    /// <summary>Asks for one gear: two asks within a frame give one.</summary>
    [ClipMark(Barrage)]
    public void ShootGear() => canShootGear = true;

    [ClipMark(Barrage)]
    public void EndGearAttack() => endGearAttack = true;

    [ClipMark(Jump)]
    public void PreJumpCompleted() => Mark();

    [ClipMark(EndJump)]
    public void EndJumpCompleted() => Mark();

    /// <summary>
    /// The reverse sound stays on until StunnedAnimationEnd, or OnDestroy if he dies before that
    /// mark.
    /// </summary>
    public void PlayReverseEngineAudioFx()
    {
        Current.Audio.MechBullReverse(1);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/MechBullBoss/ReverseEngine");
    }

    [ClipMark(Stunned)]
    public void StunnedAnimationEnd()
    {
        Current.Audio.MechBullReverse(0);
        Mark();
    }

    protected override void Appear()
    {
        base.Appear();
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/MechBullBoss/CutsceneAmbience");
    }

    protected override void OnDestroy()
    {
        AudioManager.Instance?.MechBullReverse(0);

        // His wreck keeps the engine running until it bursts.
        if (alive)
        {
            AudioManager.Instance?.MechBullEngineOn(0);
        }
    }

    protected override Routine BossIntro()
    {
        Cutscene.Begin(introCamera);
        // NoteIntro answers for the intro before this one, then restarts the 120 seconds. On a
        // retry the clip is set at 0.92 and frozen, so the nearly built bull waits while the hero
        // walks in.
        if (BossScene.NoteIntro())
        {
            constructorObject.Entity.SetActive(true);
            constructorObject.Play(Assembly, at: ShortIntroStart);
            constructorObject.speed = 0;
        }

        yield return Wait.For(BossScene.WalkIn(Position.X, WalkInDistance));
        constructorObject.speed = 1;
        // On a first showing the set piece is switched on here; on a retry it already is, and the
        // speed set above lets its last 8% run.
        constructorObject.Entity.SetActive(true);
        yield return UntilMark(nameof(EndIntro));

        // The fight's routines start here, so his opening leap begins during the hand-over second,
        // before the life bar shows and control returns.
        ComeToLife();
        yield return Wait.Seconds(HandOverDelay);
        EndCinematic();
        TuvikJump();
    }

    /// <summary>Stuns him when a dash meets a wall, turns him from one when he stands, and notices his landings.</summary>
    protected override Routine WallCheck()
    {
        TurnIfFacingADrop();

        while (alive)
        {
            var atWall = Probe.Point(wallChecker!.Position, whatIsWall) is not null;
            if (atWall && state == BossState.stopped)
            {
                Flip();
            }
            else if (atWall && state == BossState.Running)
            {
                state = BossState.stunned;
            }

            // Only ever raised here, and lowered by Jumping. The latch keeps a touch seen in one
            // physics step until Jumping, which looks once a frame, has read it.
            wasGrounded |= Probe.Point(groundChecker!.Position, whatIsGround) is not null;
            yield return Wait.PhysicsStep;
        }
    }

    protected override void HandOff()
    {
        // Gears are entities of their own and would go on bouncing through the death scene.
        gearInScene.ForEach(gear => gear.Destroy());
        base.HandOff();
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        // These two clips carry no mark, so no ClipMark names them and they are required by name.
        animator.RequireStates(check, Idle, PreDash);
        // Without a forward force he would not reach a wall, and Running would wait for the stun
        // without end.
        check.Require(runVelocity > 0 && jumpForceY > 0, this, "needs the forces of his dash and his leap");
    }

    private void ComeToLife()
    {
        Current.Audio.MechBullEngineOn(1);
        Current.Audio.PlayerMusic("BOSS");
        constructorObject.Entity.SetActive(false);
        animator.Entity.SetActive(true);
        Run(WallCheck());
        Run(BossBehaiviour());
    }

    private Routine BossBehaiviour()
    {
        yield return Wait.For(JumpAndTurn());
        yield return Rest(initialDelay);
        while (alive)
        {
            yield return Rest(delayBeforeRunAttack);
            yield return Wait.For(PreRunning());
            yield return Wait.For(Running());
            yield return Wait.For(StuckInWall());
            yield return Rest(delayBeforeGearAttack);
            yield return Wait.For(GearAttack());
            yield return Rest(delayBeforeJumpAttack);
            yield return Wait.For(JumpAndTurn());
        }
    }

    /// <summary>
    /// Standing in the stopped state, in which WallCheck turns him from a wall. This is how he
    /// comes away from the wall after a dash.
    /// </summary>
    private Wait Rest(float seconds)
    {
        state = BossState.stopped;
        return Stand(seconds);
    }

    /// <summary>
    /// Leaves the state as it was, so that WallCheck does not turn him during the pause that
    /// follows an attack.
    /// </summary>
    private Wait Stand(float seconds)
    {
        Body.Velocity = default;
        animator.Play(Idle);
        return Wait.Seconds(seconds);
    }

    private Routine PreRunning()
    {
        state = BossState.PreRunning;
        isPreRunning = true;
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/MechBullBoss/Charge");
        animator.Play(PreDash);
        while (animator.IsPlaying(PreDash))
        {
            yield return Wait.NextFrame;
        }
    }

    private Routine Running()
    {
        state = BossState.Running;
        // Pushed once, not at each step; the loop below only waits for WallCheck to report the
        // wall.
        Body.AddLocalForce(Forward * runVelocity);
        while (state != BossState.stunned)
        {
            yield return Wait.PhysicsStep;
        }
    }

    private Routine StuckInWall()
    {
        Body.Velocity = default;
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/MechBullBoss/WallStuck");
        ShakeGround();
        animator.Play(Stunned);
        yield return UntilMark(nameof(StunnedAnimationEnd));
    }

    private Routine GearAttack()
    {
        (canShootGear, endGearAttack) = (false, false);
        animator.Play(Barrage);
        state = BossState.DroppingGears;
        // Forgets the last barrage. With the default times a gear lasts 8 + 4 × (0.3 + 1) = 13.2
        // seconds, and the five pauses between barrages alone take 25.
        gearInScene.Clear();
        while (!endGearAttack)
        {
            while (!canShootGear && !endGearAttack)
            {
                yield return Wait.NextFrame;
            }

            // Tested even when the end mark has come, so a gear asked for in the same frame as the
            // end is still thrown.
            if (canShootGear)
            {
                canShootGear = false;
                LaunchGear();
            }
        }

        yield return Stand(delayAfterGearAttack);
    }

    private void LaunchGear()
    {
        var gear = gearPrefab.Create<BullBossGear>(gearInstantiatePoint.Position);
        gearInScene.Add(gear.Entity);
        // The direction signs the sideways force only: with the default 100 ± 15, a dir of -1
        // gives -115 to -85.
        gear.Initilize(dir);
    }

    private Routine JumpAndTurn()
    {
        yield return Wait.For(Jumping());
        // The state is still Jumping here. With Rest, WallCheck could turn him at a wall, and the
        // Flip below would turn him back to face it.
        yield return Stand(delayAfterJumpAttack);
        Flip();
    }

    private Routine Jumping()
    {
        state = BossState.Jumping;
        animator.Play(Jump);
        yield return UntilMark(nameof(PreJumpCompleted));

        Body.AddLocalForce(new Vector2(jumpForceX * dir, jumpForceY));
        for (var step = 0; step < TakeOffSteps; step++)
        {
            yield return Wait.PhysicsStep;
        }

        // Cleared only after the take-off steps, because WallCheck still finds the floor in the
        // first of them and would end the leap at once.
        wasGrounded = false;
        while (!wasGrounded)
        {
            yield return Wait.NextFrame;
        }

        Land();
        yield return UntilMark(nameof(EndJumpCompleted));
    }

    private void Land()
    {
        Body.Velocity = default;
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/MechBullBoss/Landing");
        Current.Shake.Shake();
        animator.Play(EndJump);
    }
}
