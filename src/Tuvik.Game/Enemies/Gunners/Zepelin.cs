namespace Tuvik.Game.Enemies.Gunners;

/// <summary>
/// The airship. It drifts about its mooring until it sees the hero, then leans toward him and fires pairs of shots.
/// </summary>
public sealed class Zepelin : WatchfulEnemy
{
    private const string Hovering = "Zepelin", Attacking = "ZepelinAttack";
    private const float ArrivalDistance = 0.2f;

    /// <summary>Its wanderings end on whole steps from the mooring: from minus this to one less than this.</summary>
    private const int Wander = 2;

    /// <summary>How far it sees, measured from the mooring.</summary>
    public float sightDistance;

    /// <summary>How far from the mooring it leans toward the hero.</summary>
    public float circleRange;

    public float velAttack = 4;

    /// <summary>The width in degrees of the band about the horizontal in which it can fire.</summary>
    public float angleVision;

    public Template bullet = null!;
    public float bulletVel;

    /// <summary>Degrees added to a shot's turn, for a picture that is not drawn pointing right.</summary>
    public float offsetAngle;
    public Entity spawnBulletTransform = null!, spawnBulletTransform2 = null!;

    /// <summary>Seconds between the shots of a pair, and the least between the starts of two pairs.</summary>
    public float secondShotDelay, delayBetweenShots;

    private Vector2 initialPostion;
    private Vector2 targetPoint;
    private Vector2 posiTuvikToAttack;
    private double nextAttack;

    [ClipMark(Attacking)]
    public void GunShot()
    {
        posiTuvikToAttack = HeroPosition ?? posiTuvikToAttack;
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/ForgottenLabyrinth/Zepellin");
        Fire(spawnBulletTransform);
        After(secondShotDelay, GunShot2);
    }

    [ClipMark(Attacking)]
    public void EndGunShootAnimation() => Mark();

    /// <summary>It moves by its position alone.</summary>
    public override void SetVelocity()
    {
    }

    protected override void Start() => Run(ZepelinBehaviour());

    protected override bool Sees(Vector2 hero) => Vector2.Distance(initialPostion, hero) < sightDistance && HasClearLine(hero);

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Hovering);
    }

    private Routine ZepelinBehaviour()
    {
        initialPostion = Position;
        while (alive)
        {
            yield return Wait.For(Hover());
            Alert();
            yield return Wait.For(Attack());
            yield return Wait.NextFrame;
        }
    }

    private Routine Hover()
    {
        Anim.Play(Hovering);
        HeadFor(new Vector2(Rng.Range(-circleRange, circleRange), Rng.Range(-circleRange, circleRange)));
        while (HeroPosition is not { } hero || !Sees(hero))
        {
            MoveAt(vel / 2);
            if (Vector2.Distance(Position, targetPoint) < ArrivalDistance)
            {
                HeadFor(new Vector2(Rng.Range(-Wander, Wander), Rng.Range(-Wander, Wander)));
            }

            yield return Wait.PhysicsStep;
        }
    }

    private Routine Attack()
    {
        while (HeroPosition is { } hero && Sees(hero))
        {
            var aim = (hero - Position).Normalized();
            targetPoint = initialPostion + aim * circleRange;
            MoveAt(velAttack);
            FaceHero();
            if (Clock.Now > nextAttack && Vector2.Abs(aim).Angle() < angleVision / 2)
            {
                (posiTuvikToAttack, nextAttack) = (hero, Clock.Now + delayBetweenShots);
                yield return PlayUntil(Attacking, nameof(EndGunShootAnimation));
            }

            yield return Wait.PhysicsStep;
        }
    }

    private void HeadFor(Vector2 offset)
    {
        targetPoint = initialPostion + offset;
        TurnToward(targetPoint);
    }

    private void MoveAt(float speed) => Position = Calc.MoveTowards(Position, targetPoint, speed * Clock.StepLength);

    private void GunShot2() => Fire(spawnBulletTransform2);

    private void Fire(Entity muzzle)
    {
        // A hero right at the muzzle leaves the shot hanging there.
        var aim = posiTuvikToAttack + EyeOffset - muzzle.Position;
        bullet.Create<ZepelinBullet>(muzzle.Position, angle: aim.Angle() + offsetAngle).Launch(aim.Normalized() * bulletVel);
    }
}
