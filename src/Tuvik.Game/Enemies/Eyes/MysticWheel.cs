using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Eyes;

/// <summary>An eye on an unseen upright rail. It glides to the hero's height and shoots while he stays level with it.</summary>
public sealed class MysticWheel : WatchfulEnemy
{
    private const string Attack = "MysticWheelAtacking", Entrance = "MysticWheelTeleportingEnter";

    /// <summary>How far the rail runs where no floor or ceiling ends it.</summary>
    private const float OpenRail = 5;

    /// <summary>When the hero's height is inside a wall: how far it looks for that wall, and how far it stays under it.</summary>
    private const float LedgeSearch = 10, LedgeClearance = 1.4f;

    /// <summary>How far below the hero's feet it heads. The lock box must reach further than this.</summary>
    private const float AimDrop = 0.5f;

    private const float BodyRadius = 0.5f;
    private static readonly Vector2 BodyMiddle = new(0, 0.4f);

    /// <summary>Its one shot, which each attack launches anew.</summary>
    public MysticWheelBullet bullet = null!;

    public Entity spawnPosition = null!;
    public float bulletVelocity;

    /// <summary>Seconds that an attack lasts, and seconds between two.</summary>
    public float atackDelay, attackInterval = 2;

    /// <summary>With the hero this near it holds still, so that he can get above it.</summary>
    public float distanceToClose = 1;

    /// <summary>The share of the way to its target that it glides in a second, at first.</summary>
    public float velY = 1;


    /// <summary>Half the size of the box around it in which the hero is shot at.</summary>
    public Vector2 tuvikLockDistance;

    /// <summary>The room that its origin keeps to the ceiling and to the floor.</summary>
    public float distanceToTop = 1, distanceToDown = 1;

    private float posiUp, posiDown;
    private Vector2 targetLocation;
    private bool isVisible;
    private bool canAtack = true;

    private bool IsLockedOn => HeroPosition - Position is { } gap
        && MathF.Abs(gap.X) <= tuvikLockDistance.X && MathF.Abs(gap.Y) <= tuvikLockDistance.Y;

    [ClipMark(Attack)]
    public void SpawnBullet()
    {
        if (isVisible)
        {
            Shots.Next(bullet, spawnPosition.Position).ShootBullet(Forward * bulletVelocity);
        }

        canAtack &= IsLockedOn;
    }

    /// <summary>Appears at its target on the rail.</summary>
    public void Teleported()
    {
        Position = targetLocation;
        Anim.Play(Entrance);
    }

    protected override void Start()
    {
        posiUp = (Cast(1, Probe.Unlimited) - distanceToTop) ?? Position.Y + OpenRail;
        posiDown = (Cast(-1, Probe.Unlimited) + distanceToDown) ?? Position.Y - OpenRail;
        targetLocation = OnRail(Position.Y);
        Teleported();
        Shots.Release([bullet]);
        Run(Hunt());
        Repeat(LookInterval, LookInterval, FaceHero);
    }

    protected override void OnBecameVisible() => isVisible = true;

    protected override void OnBecameInvisible() => isVisible = false;

    protected override bool Sees(Vector2 hero) => IsInRange(hero) && HasClearLine(hero) && RailIsClearTo(hero);

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Entrance);
        check.Require(AimDrop < tuvikLockDistance.Y, this, "it would stop short of its lock box");
    }

    private Routine Hunt()
    {
        while (alive)
        {
            yield return UntilHeroSeen();
            yield return Wait.For(Track());
            if (canAtack)
            {
                Alert();
            }

            while (canAtack)
            {
                yield return Wait.For(Shoot());
            }
        }
    }

    private Routine Track()
    {
        while (!IsLockedOn)
        {
            if (HeroPosition is not { } hero || !RailIsClearTo(hero))
            {
                canAtack = false;
                yield break;
            }

            if (MathF.Abs(hero.Y - Position.Y) > tuvikLockDistance.Y && Vector2.Distance(Position, hero) > distanceToClose)
            {
                targetLocation = OnRail(HeightFor(hero));
                Position = Calc.Lerp(Position, targetLocation, Clock.StepLength * velY);
            }

            yield return Wait.PhysicsStep;
            canAtack = true;
        }
    }

    private Routine Shoot()
    {
        Anim.Restart(Attack);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/VulcanAltar/LaserEye");
        var end = Clock.Now + atackDelay;
        while (canAtack && Clock.Now < end)
        {
            yield return Wait.NextFrame;
        }

        canAtack &= IsLockedOn;
        yield return Wait.Seconds(attackInterval);
    }

    private float HeightFor(Vector2 hero)
    {
        if (Probe.Circle(Position with { Y = hero.Y } + BodyMiddle, BodyRadius, rayMask) is null)
        {
            return hero.Y - AimDrop;
        }

        return (hero.Y > Position.Y ? Cast(1, LedgeSearch) - LedgeClearance : Cast(-1, LedgeSearch)) ?? hero.Y;
    }

    private Vector2 OnRail(float height) => Position with { Y = MathF.Max(posiDown, MathF.Min(height, posiUp)) };

    private bool RailIsClearTo(Vector2 hero) =>
        Probe.Line(Position + EyeOffset, Position with { Y = hero.Y + size / 2 }, rayMask) is null;

    /// <summary>The height of the first obstacle above (1) or below (-1).</summary>
    private float? Cast(int way, float length) => Probe.Ray(Position + EyeOffset, new Vector2(0, way), length, rayMask)?.Point.Y;
}
