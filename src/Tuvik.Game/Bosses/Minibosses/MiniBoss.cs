using Tuvik.Game.Enemies;

namespace Tuvik.Game.Bosses.Minibosses;

/// <summary>
/// A brute who throws a fan of spikes, jumps to the far wall, turns round and begins again. His room's
/// <see cref="MiniBossScene"/> plays the scenes before and after the fight.
/// </summary>
public abstract class MiniBoss : Boss
{
    private const string Throw = "PreAtack";
    private const float ForceScale = 10;

    /// <summary>Seconds after a take-off before he looks for the ground.</summary>
    private const float LeastFlight = 0.5f;

    /// <summary>The distance at which his sounds come wholly from one side.</summary>
    private const float PanRange = 10;

    public MiniBossScene bossSceneController = null!;

    /// <summary>The middle of his body.</summary>
    public Entity center = null!;

    public float initialDelay = 3;
    public float jumpForceY = 50;
    public float jumpForceX = 10;
    public float delayBetweenJump = 1.5f;
    public float delayBeforeJumpAttack = 3;
    public float delayAfterJumpAttack = 3;

    /// <summary>A wall this near ends his jumps, and makes him turn before a throw.</summary>
    public float wallDistanceToStartAttack = 2;

    /// <summary>Thrown in this order, from left to right.</summary>
    public SpikeMiniBossDinossaur[] spikes = [];

    public int spikesCount = 5;
    public float spikeLifeTime = 3;
    public float spikeFadeTime = 1;
    public float spikeVel = 3;
    public float delayBeforeSpikesAttack = 5;
    public float delayAfterSpikesAttack = 5;

    /// <summary>How far from the fan's centre a spike starts.</summary>
    public float radius = 0.25f;

    public enum BossState
    {
        /// <summary>Resting or throwing.</summary>
        stopped,

        Jumping,

        /// <summary>He has met the wall, so the jump in progress is his last.</summary>
        Spikes,
    }

    public BossState state { get; private set; }

    /// <summary>His scene turns him, together with the rest of its set.</summary>
    protected override bool FacesItsWay => false;

    protected virtual Vector2 FanCentre => center.Position;

    protected abstract string JumpSound { get; }

    private bool IsNearWall => Probe.Ray(wallChecker!.Position, Forward, wallDistanceToStartAttack, whatIsWall) is not null;

    private bool JumpsOn => state != BossState.Spikes && !IsNearWall;

    [ClipMark(Throw)]
    public void Atack() => Mark();

    [ClipMark(Throw)]
    public void EndAtack() => Mark();

    protected override void Start()
    {
        Run(BossBehaiviour());
        Run(WallCheck());
    }

    protected override void Update()
    {
        if (HeroPosition is { } hero)
        {
            Current.Audio.MinibossDistance(Math.Clamp((hero.X - Position.X) / PanRange, -1, 1));
        }
    }

    protected virtual Routine BossBehaiviour()
    {
        yield return Wait.Seconds(initialDelay);
        lifeCanvas.SetActive(true);
        while (alive)
        {
            yield return Wait.For(SpikesAttack());
            yield return Rest(delayAfterSpikesAttack);
            yield return Rest(delayBeforeJumpAttack);
            yield return Wait.For(Jumping());
            yield return Rest(delayAfterJumpAttack);
            Flip();
            state = BossState.stopped;
            yield return Wait.Seconds(delayBeforeSpikesAttack);
        }
    }

    protected override Routine WallCheck()
    {
        TurnIfFacingADrop();

        while (alive)
        {
            yield return Wait.PhysicsStep;
            if (Probe.Point(wallChecker!.Position, whatIsWall) is not null)
            {
                MeetWall();
            }

            if (Probe.Point(groundChecker!.Position, whatIsGround) is not null)
            {
                (wasGrounded, Body.Velocity) = (true, Vector2.Zero);
            }
        }
    }

    protected override void HandOff()
    {
        Anim.speed = 0;
        (Body.kind, Body.Velocity) = (BodyKind.Kinematic, Vector2.Zero);
        bossSceneController.BossKilled(center);
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, "Jump", "Land");
        check.Require(spikes.Length >= Math.Max(1, spikesCount), this, "its pool holds too few spikes for a fan");
    }

    private void MeetWall()
    {
        if (state == BossState.stopped)
        {
            Flip();
        }
        else
        {
            state = BossState.Spikes;
        }
    }

    private Wait Rest(float seconds)
    {
        Body.Velocity = Vector2.Zero;
        return Wait.Seconds(seconds);
    }

    private Routine Jumping()
    {
        state = BossState.Jumping;
        while (JumpsOn)
        {
            Current.Audio.PlayGenericFx(JumpSound);
            Body.AddForce(new Vector2(jumpForceX * dir, jumpForceY) * ForceScale);
            Anim.Restart("Jump");
            yield return Wait.Seconds(LeastFlight);
            wasGrounded = false;
            while (!wasGrounded)
            {
                yield return Wait.PhysicsStep;
            }

            Anim.Restart("Land");
            ShakeGround();
            yield return Rest(delayBetweenJump);
        }
    }

    private Routine SpikesAttack()
    {
        if (IsNearWall)
        {
            Flip();
        }

        yield return PlayUntil(Throw, nameof(Atack));
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/MiniBoss/MiniBossSpikes");
        var step = spikesCount > 1 ? 180 / (spikesCount - 1) : 0;
        for (var i = 0; i < spikesCount; i++)
        {
            spikes[i].SetDirection(step * i - 90, spikeVel, FanCentre, radius, spikeLifeTime, spikeFadeTime);
        }

        yield return UntilMark(nameof(EndAtack));
    }
}
