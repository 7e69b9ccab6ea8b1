using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Lobbers;

/// <summary>Lobs fireballs at a hero who keeps his distance, and runs from one who does not. Off screen it only walks.</summary>
public sealed class LauncherPig : WatchfulEnemy
{
    private const string Attacking = "LauncherPigAtacking", RunningParameter = "Running";

    /// <summary>How far above or below itself it sees.</summary>
    private const float SightHeight = 3;

    /// <summary>Degrees. The lob is one degree flatter for each unit of distance.</summary>
    private const float SteepestLob = 45;

    /// <summary>Seconds before its first look, and seconds of walking after a throw.</summary>
    public float startDelay, fireBallDelay;

    /// <summary>Running speed as a multiple of the walking speed.</summary>
    public float velMultiplyer;

    /// <summary>Seconds that an attack takes. Its clip is one second long.</summary>
    public float atackAnimDuration;

    /// <summary>Its own balls, thrown in turn.</summary>
    public LauncherPigFireBall[] fireball = [];
    public Entity ballSpawnPoint = null!;

    /// <summary>The balls' gravity scale: the greater, the quicker the same arc.</summary>
    public float fireballForce;

    /// <summary>How far to each side it sees, and how near the hero may come before it runs.</summary>
    public float sightDistance, distanceToRun;

    /// <summary>Seconds after any turn in which it will not turn to run, so that a cornered pig does not spin.</summary>
    public float timeToTurnBack = 0.3f;

    private int currentFireball;
    private Vector2 targetPosition;
    private double flipTimer;
    private bool atacking;
    private bool running;
    private bool isVisible;

    [ClipMark(Attacking)]
    public void ShotFireBall()
    {
        if (!isVisible || HeroPosition is not { } hero)
        {
            return;
        }

        var distance = Vector2.Distance(Position, hero);
        if (distance < sightDistance && IsInFront(hero) && HasClearLine(hero))
        {
            targetPosition = hero;
        }

        var from = ballSpawnPoint.Position;
        Shots.Next(fireball, ref currentFireball, from).SetFireBall(Lob(targetPosition.X - from.X, distance), fireballForce);
    }

    [ClipMark(Attacking)]
    public void AtackingSetToFalse() => Mark();

    public override void Flip()
    {
        flipTimer = Clock.Now + timeToTurnBack;
        base.Flip();
    }

    protected override void Start()
    {
        base.Start();
        Run(SpawnFireBallCicle());
        Shots.Release(fireball);
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Shots.Check(check, this, fireball, nameof(fireball));
    }

    protected override void OnBecameVisible() => isVisible = true;

    protected override void OnBecameInvisible() => isVisible = false;

    protected override bool Sees(Vector2 hero) =>
        MathF.Abs(hero.X - Position.X) < sightDistance && MathF.Abs(hero.Y - Position.Y) < SightHeight && HasClearLine(hero);

    protected override Routine WallCheck()
    {
        wasGrounded = FeelsGround();
        while (alive)
        {
            FeelWayOnce(busy: atacking);
            yield return running ? Wait.PhysicsStep : Wait.Seconds(verifyPositionRate);
        }
    }

    private Routine SpawnFireBallCicle()
    {
        yield return Wait.Seconds(startDelay);
        while (alive)
        {
            yield return Wait.Seconds(LookInterval);
            if (!isVisible || HeroPosition is not { } hero)
            {
                continue;
            }

            if (IsTooClose(hero))
            {
                RunFrom(hero);
            }
            else if (Sees(hero))
            {
                yield return Wait.For(Attack(hero));
            }
        }
    }

    private bool IsTooClose(Vector2 hero) => Vector2.Distance(Position, hero) < distanceToRun;

    private void RunFrom(Vector2 hero)
    {
        if (IsInFront(hero) && flipTimer < Clock.Now)
        {
            SetRunning(true);
            currentVelFactor = velMultiplyer;
            Flip();
        }
    }

    private void SetRunning(bool value)
    {
        running = value;
        Anim.Set(RunningParameter, value);
    }

    private Routine Attack(Vector2 hero)
    {
        (atacking, targetPosition) = (true, hero);
        Alert();
        FaceHero();
        SetRunning(false);
        SetPace(0);
        Anim.speed = 1 / atackAnimDuration;
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/VulcanAltar/VulcanPig");
        yield return PlayUntil(Attacking, nameof(AtackingSetToFalse));

        atacking = false;
        Anim.speed = 1;
        SetPace(1);
        FeelWayOnce(busy: false);
        if (HeroPosition is not { } now || !IsTooClose(now))
        {
            yield return Wait.Seconds(fireBallDelay);
        }
    }

    /// <summary>The velocity that carries a ball so far on the level, toward the side that the offset points to.</summary>
    private Vector2 Lob(float offset, float range)
    {
        var angle = float.DegreesToRadians(SteepestLob - range);
        var speed = MathF.Sqrt(range * Body.Gravity.Length() * fireballForce / MathF.Sin(2 * angle));
        return new Vector2(offset, MathF.Abs(offset) * MathF.Tan(angle)).Normalized() * (float.IsFinite(speed) ? speed : 1);
    }
}
