using Tuvik.Game.Enemies;
using Tuvik.Game.Story;

namespace Tuvik.Game.Bosses.Eye;

/// <summary>
/// The boss of the Primal Tree: an eye in a thorny husk. It shoots a ring of thorns, follows the hero and drops on him, and
/// closes up to bounce round the room, the faster the more it is hurt. Its origin is its middle.
/// </summary>
public sealed class BossAP : Boss
{
    private const string Intro = "BossIntro", ShortIntro = "BossIntroShot";
    private const string Idle = "BossAPIddle", Stomping = "BossAPStomp", Bristling = "BossAPSplash", Closing = "EnterInShell";

    /// <summary>Seconds from the warning to the thorns or the spin, and the intro's pauses.</summary>
    private const float Beat = 0.5f;

    /// <summary>The intro's drop and rise, as multiples of those of the fight.</summary>
    private const float IntroDropFactor = 1.5f, IntroRiseFactor = 2;

    /// <summary>How far short of the floor a drop ends, and how far short of its height a rise.</summary>
    private const float DropSlack = 0.1f, RiseSlack = 0.3f;

    /// <summary>It drops once the hero is this near to being below it.</summary>
    private const float Overhead = 1;

    private const float ShellRadius = 1, OpenRadius = 1.1f;
    private const float SpinTime = 2;
    private const float StoppedSpeed = 0.2f;

    /// <summary>A spin starts rightward from the left of this x, and leftward from its right.</summary>
    private const float SpinDivide = 7;

    public Vector2 introCamera = new(8.4f, 2.9f);
    public float walkInDistance = 1;

    /// <summary>The figure, whose part <see cref="eyes"/> looks at the hero.</summary>
    public SpriteRenderer figure = null!;

    public string eyes = "iris";

    /// <summary>How far the iris moves toward the hero.</summary>
    public float eyeRadiusRange = 0.25f;

    /// <summary>The heights at which it hovers, and at which it lies on the floor.</summary>
    public float floatingHeight, stompPosiY = -1;

    /// <summary>The speed of following and rising; a drop is <see cref="stompVelMultplyer"/> times as fast.</summary>
    public float seekVelocity, stompVelMultplyer;

    /// <summary>Seconds of warning before a drop, which are also the pause between two moves.</summary>
    public float delayBeforeStomp;

    /// <summary>Seconds for which it lies on the floor.</summary>
    public float delayAfterStomp;

    public RingPool<SpikeAPBoss> spikes = null!;
    public int numberOfSpikesPerWave;
    public float spikeVel;

    /// <summary>How far from its middle a thorn starts.</summary>
    public float radius;

    /// <summary>The feelers, which are on only while it spins.</summary>
    public Entity[] sideColliders = [];

    public CircleCollider bossCollider = null!;

    /// <summary>Switched on anew at each landing.</summary>
    public Entity landingDust = null!;

    private bool IsHigh => Position.Y >= floatingHeight - RiseSlack;

    public void CollidedWallAxisX() => Rebound(new Vector2(-1, 1));

    public void CollidedWallAxisY() => Rebound(new Vector2(1, -1));

    public void PlayThornSpawn() => Current.Audio.PlayGenericFx("event:/SFX/Bosses/EyeBoss/SpikeSpawn");

    [ClipMark(Intro)]
    [ClipMark(ShortIntro)]
    public void FinishIntroAnimation() => Mark();

    protected override Routine BossIntro()
    {
        Cutscene.Begin(introCamera);
        Awaken();
        yield return Wait.For(BossScene.WalkIn(Position.X, walkInDistance));
        yield return UntilMark(nameof(FinishIntroAnimation));
        Run(BossScene.PushHeroBack(Beat));
        yield return Wait.For(Drop(IntroDropFactor));
        Current.Audio.PlayerMusic("BOSS");
        yield return Wait.Seconds(Beat);
        yield return Wait.For(Rise(IntroRiseFactor));
        EndCinematic();
        Run(BossBehaiviour());
    }

    protected override void OnDestroy() => EndSpinSound();

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Idle, Stomping, Bristling, Closing);
        check.Require(numberOfSpikesPerWave > 0 && spikes.count >= numberOfSpikesPerWave, this, "its pool must hold a ring of thorns");
    }

    private static void EndSpinSound() => Framework.Audio.AudioManager.Instance?.PlayGenericFx("event:/SFX/Bosses/EyeBoss/StopSpin");

    private void Awaken()
    {
        if (BossScene.NoteIntro())
        {
            Anim.Restart(ShortIntro);
            PlayThornSpawn();
        }
        else
        {
            Anim.Restart(Intro);
            Current.Audio.PlayGenericFx("event:/SFX/Bosses/EyeBoss/IntroCutscene");
        }
    }

    private Routine BossBehaiviour()
    {
        var pause = Wait.Seconds(delayBeforeStomp);
        while (alive)
        {
            yield return Wait.Seconds(delayBeforeStomp + Beat);
            yield return Wait.For(ShootSpikes());
            yield return pause;
            yield return Wait.For(SeekTuvik());
            yield return pause;
            yield return Wait.For(KickBehaviour());
            yield return pause;
            yield return Wait.For(SeekTuvik());
        }
    }

    private Routine ShootSpikes()
    {
        Anim.Restart(Bristling);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/EyeBoss/ThornAttack");
        yield return Wait.Seconds(Beat);
        for (var i = 0; i < numberOfSpikesPerWave; i++)
        {
            spikes.Next(Position).SetDirection(i * (360 / numberOfSpikesPerWave), spikeVel, Position, radius);
        }
    }

    private Routine SeekTuvik()
    {
        Anim.Play(Idle);
        yield return Wait.For(Rise());
        yield return Wait.For(Follow());
        yield return Wait.For(Drop());
        yield return Wait.Seconds(delayAfterStomp);
        yield return Wait.For(Rise());
    }

    private Routine Follow()
    {
        while (HeroPosition is { } hero && MathF.Abs(hero.X - Position.X) > Overhead)
        {
            figure.Part(eyes).offset = (hero - Position).Normalized() * eyeRadiusRange;
            MoveToward(Position with { X = hero.X }, 1);
            yield return Wait.NextFrame;
        }

        figure.Part(eyes).offset = Vector2.Zero;
    }

    private Routine Drop(float factor = 1)
    {
        Anim.Restart(Stomping);
        yield return Wait.Seconds(delayBeforeStomp);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/EyeBoss/GroundStompWhoosh");
        while (Position.Y > stompPosiY + DropSlack)
        {
            MoveToward(Position with { Y = stompPosiY }, stompVelMultplyer * factor);
            yield return Wait.NextFrame;
        }

        Current.Audio.PlayGenericFx("event:/SFX/Bosses/EyeBoss/GroundStomp");
        Anim.Play(Idle);
        Anim.Trigger("Landed");
        landingDust.Reactivate();
        ShakeGround();
    }

    private Routine Rise(float factor = 1)
    {
        while (!IsHigh)
        {
            MoveToward(Position with { Y = floatingHeight }, factor);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The spin. It ends high up, ready for the next drop.</summary>
    private Routine KickBehaviour()
    {
        var hurt = 1 - LifeShare;
        SetShell(closed: true);
        yield return Wait.Seconds(Beat);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/EyeBoss/SpinMove");
        Body.Velocity = new Vector2(Position.X < SpinDivide ? 1 : -1, 1) * vel * (1.3f + hurt);
        yield return Wait.Seconds(SpinTime + Rng.Range(0.5f, 1.5f));
        yield return Wait.Until(() => IsHigh);
        yield return Wait.For(SlowDown(rate: 3 * vel * (1 + hurt)));
        EndSpinSound();
        SetShell(closed: false);
    }

    private Routine SlowDown(float rate)
    {
        while (Body.Velocity.Length() > StoppedSpeed)
        {
            Body.Velocity = Calc.Lerp(Body.Velocity, Vector2.Zero, Clock.Delta * rate);
            yield return Wait.NextFrame;
        }

        Body.Velocity = Vector2.Zero;
    }

    private void SetShell(bool closed)
    {
        Anim.Play(closed ? Closing : Idle);
        bossCollider.radius = closed ? ShellRadius : OpenRadius;
        foreach (var side in sideColliders)
        {
            side.SetActive(closed);
        }
    }

    private void MoveToward(Vector2 target, float factor) =>
        Position = Calc.MoveTowards(Position, target, Clock.Delta * seekVelocity * factor);

    private void Rebound(Vector2 signs)
    {
        Body.Velocity *= signs;
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/EyeBoss/WallBump");
    }
}
