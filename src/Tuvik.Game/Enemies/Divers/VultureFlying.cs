namespace Tuvik.Game.Enemies.Divers;

/// <summary>Watches a cone below itself on both sides, and swoops along the line on which it saw the hero.</summary>
public sealed class VultureFlying : DivingFlyer
{
    private const string Flying = "VultureFlying", Alerted = "VultureFlyingAlert";

    /// <summary>The hero must be this much lower, and this far to one side.</summary>
    private const float LeastDrop = 0.4f, LeastSpan = 1;

    /// <summary>How far past <see cref="DivingFlyer.atackDistance"/> a swoop may carry.</summary>
    private const float Overshoot = 1;

    /// <summary>The radius of the clear path that it needs, as a share of its size.</summary>
    private const float Girth = 0.4f;

    private static readonly Vector2 HeroMiddle = new(0, 0.4f);

    /// <summary>Seconds of patrol after an attack.</summary>
    public float delayBetweenAtack;

    /// <summary>The width of the cone, in degrees.</summary>
    public float angleVision = 120;

    /// <summary>The lowest height that a swoop may reach.</summary>
    private float groundDistanceY;

    /// <summary>
    /// It has seen the hero beyond its walls, with a clear dive, since its last attack: it will leave by the way it came.
    /// </summary>
    private bool outOfArea;

    protected override float WallSearch => 25;

    protected override Vector2 EyeOffset => new(0, size / 2);

    [ClipMark(Alerted)]
    public void PreparedToAtack() => Mark();

    protected override void Start()
    {
        base.Start();
        groundDistanceY = Probe.Ray(Position, -Vector2.UnitY, atackDistance, whatIsGround)?.Point.Y ?? Position.Y - atackDistance;
    }

    protected override bool TurnsAtBound() => !sprint && (base.TurnsAtBound() || ToMarker < 0 || ToWall < 0);

    protected override bool TurnsAtWall()
    {
        var headsHome = dir > 0 ? Position.X < minX : Position.X > maxX;
        return !headsHome && base.TurnsAtWall();
    }

    protected override bool Sees(Vector2 hero)
    {
        var line = hero - Position;
        var inCone = MathF.Abs(line.Angle() + 90) <= angleVision / 2;
        if (!(line.Y < -LeastDrop && line.Length() < distanceOfSight && MathF.Abs(line.X) > LeastSpan && inCone
            && HasRoomToDive(MathF.Sign(line.X))))
        {
            return false;
        }

        outOfArea |= hero.X < minX || hero.X > maxX;
        return Probe.CircleCast(Position + EyeOffset, size * Girth, AimAt(hero), line.Length(), rayMask) is null;
    }

    protected override Routine Attack()
    {
        var hero = HeroPosition!.Value;
        var (origin, aim) = (Position, AimAt(hero));
        FaceHero();
        yield return Wait.Seconds(LookInterval);
        if (HeroPosition is null)
        {
            (sprint, outOfArea) = (false, false);
            yield break;
        }

        Alert();
        Body.Velocity = default;
        yield return PlayUntil(Alerted, nameof(PreparedToAtack));
        yield return Wait.For(Swoop(origin, aim));
        yield return Wait.For(Rest(Flying));

        // Beyond its walls there may be a roof overhead, so it leaves by the way it came.
        if (outOfArea)
        {
            Flip();
        }

        var climb = outOfArea ? -aim * returningVel : new Vector2(vel * dir, returningVel);
        outOfArea = false;
        yield return Wait.For(Climb(climb));
        yield return Wait.Seconds(delayBetweenAtack);
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Flying);
    }

    private Vector2 AimAt(Vector2 hero) => (hero + HeroMiddle - (Position + EyeOffset)).Normalized();

    private Routine Swoop(Vector2 origin, Vector2 aim)
    {
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/Desert/Vulture");
        Body.Velocity = aim * atackingVel;
        var reach = atackDistance + Overshoot;
        while (MathF.Abs(origin.X - Position.X) < reach && startPositionY - Position.Y < reach
            && Position.Y > groundDistanceY && !IsOnGround)
        {
            yield return Wait.NextFrame;
        }
    }
}
