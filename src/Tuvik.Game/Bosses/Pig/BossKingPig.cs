using Tuvik.Game.Enemies;
using Tuvik.Game.Story;

namespace Tuvik.Game.Bosses.Pig;

/// <summary>
/// The boss of the Vulcan Altar. He charges from edge to edge of his raft and swings his hammer, ducks the raft into the lava
/// with two leaps, and belches a fire ball: all the faster the more he is hurt.
/// </summary>
public sealed class BossKingPig : Boss
{
    private const string Intro = "BossStartAnimation", ShortIntro = "BossStartAnimationShort";
    private const string Idle = "BossIddle", Running = "BossRunning", Smashing = "BossAtacking";
    private const string Jumping = "BossJumping", Landing = "BossFallImpact", Belching = "BossFireAtack";

    private const float PauseBeforeMove = 0.8f, PauseBeforeSmash = 0.75f, PauseAfterLanding = 1.75f;

    /// <summary>Seconds that take him clear of the floor, before he feels for it again.</summary>
    private const float TakeOffTime = 0.2f;

    private const int Leaps = 2;
    private const float FootRadius = 0.1f;

    /// <summary>What is added to his pace by the time that he has no hit points left.</summary>
    private const float FullRage = 0.5f;

    public Vector2 introCamera = new(11, 3.5f);
    public float walkInDistance = 6;

    /// <summary>Seconds that the smash lasts.</summary>
    public float firstAtackWaitTime;

    /// <summary>The one fire ball. It stands beside him, so that it flies on when he moves.</summary>
    public EnemySpike fireBall = null!;

    public Entity fireBallSpawnPosition = null!;
    public float fireBallVel;

    /// <summary>The velocity of a leap: forward and up.</summary>
    public Vector2 jumpForce;

    public BossLavaPlatform lavaplat = null!;

    /// <summary>How far a landing pushes the raft down.</summary>
    public float sinkHeight;

    public Entity hammerParticles = null!;

    /// <summary>The factor on his running and his clips.</summary>
    public float rageFactor { get; private set; } = 1;

    public override void SetVelocity() => Body.VelocityX = rageFactor * currentVelFactor * vel * dir;

    [ClipMark(Intro)]
    [ClipMark(ShortIntro)]
    public void StartSmash()
    {
        Mark();
        Impact();
    }

    [ClipMark(Intro)]
    [ClipMark(ShortIntro)]
    public void FinishStartAnimation() => Run(BossBehaviour());

    [ClipMark(Smashing)]
    public void Impact()
    {
        hammerParticles.Reactivate();
        ShakeGround();
    }

    [ClipMark(Jumping)]
    public void EndPreJump() => Mark();

    [ClipMark(Jumping)]
    public void TurnInvulnerableForJump()
    {
        Mark();
        _damageType = DamageType.Spike;
    }

    [ClipMark(Belching)]
    public void SpawnFireBall()
    {
        fireBall.Position = fireBallSpawnPosition.Position;
        fireBall.Entity.LocalScale = Entity.LocalScale;
        fireBall.Launch(Forward * fireBallVel);
    }

    [ClipMark(Belching)]
    public void FinishFireAtack() => Mark();

    protected override void Step() => wasGrounded = Probe.Circle(Position, FootRadius, whatIsGround) is not null;

    protected override Routine BossIntro()
    {
        Cutscene.Begin(introCamera);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/PigBoss/PigPiss");
        yield return Wait.For(BossScene.WalkIn(Position.X, walkInDistance, applyVelocity: false));
        yield return PlayUntil(BossScene.NoteIntro() ? ShortIntro : Intro, nameof(StartSmash));
        Current.Audio.PlayerMusic("BOSS");
        EndCinematic();
    }

    protected override void HandOff()
    {
        base.HandOff();
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/PigBoss/PigDeath");
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Idle, Running, Landing);
    }

    private Routine BossBehaviour()
    {
        while (alive)
        {
            Anim.speed = rageFactor = 1 + FullRage * (1 - LifeShare);
            yield return Wait.For(RunAndSmash());
            yield return Wait.For(RunAndSmash());
            yield return Wait.For(LeapAcross());
            yield return Wait.For(Belch());
        }
    }

    private Routine RunAndSmash()
    {
        yield return Wait.Seconds(PauseBeforeMove);
        yield return Wait.For(RunToEdge());
        yield return Wait.Seconds(PauseBeforeSmash);
        Anim.Restart(Smashing);
        yield return Wait.Seconds(firstAtackWaitTime);
        Anim.Play(Idle);
    }

    private Routine LeapAcross()
    {
        yield return Wait.Seconds(PauseBeforeMove);
        for (var i = 0; i < Leaps; i++)
        {
            yield return Wait.For(Leap());
            Land();
            yield return Wait.Seconds(PauseAfterLanding);
        }

        yield return Wait.For(RunToEdge());
    }

    private Routine Belch()
    {
        yield return Wait.Seconds(PauseBeforeMove);
        yield return PlayUntil(Belching, nameof(FinishFireAtack));
    }

    /// <summary>Leaves him standing at the edge, facing back across the raft.</summary>
    private Routine RunToEdge()
    {
        SetPace(1);
        Anim.Play(Running);
        do
        {
            yield return Wait.Seconds(verifyPositionRate);
        }
        while (FeelsGround());

        Flip();
        SetPace(0);
        Anim.Play(Idle);
    }

    private Routine Leap()
    {
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/PigBoss/PigJump");
        yield return PlayUntil(Jumping, nameof(EndPreJump));
        Body.Velocity = jumpForce with { X = jumpForce.X * dir };
        yield return Wait.Seconds(TakeOffTime);
        yield return UntilMark(nameof(TurnInvulnerableForJump));
        while (!wasGrounded)
        {
            yield return Wait.NextFrame;
        }
    }

    private void Land()
    {
        Anim.Restart(Landing);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/PigBoss/PigStomp");
        _damageType = DamageType.Simple;
        Body.Velocity = Vector2.Zero;
        Impact();
        lavaplat.BossImpact(sinkHeight);
    }
}
