namespace Tuvik.Game.Enemies.Guards;

/// <summary>A sword that hovers at its home, lunges at where the hero stood, flips back and glides home again.</summary>
public sealed class Sword : WatchfulEnemy
{
    private const string Lunge = "SwordAtacking", BackFlip = "SwordBackFlip";

    /// <summary>Seconds before it sets off, which are the lunge's wind-up.</summary>
    private const float Hesitation = 0.3f;

    private const float FacingInterval = 0.15f;
    private const float Arrived = 0.05f;
    private const float NearHome = 0.5f;
    private const float AimingDegreesPerSecond = 400;

    /// <summary>With the hero this far from its home, it goes back there.</summary>
    public float distanceToReturn = 3.5f;

    /// <summary>Its speed on the way home; <c>vel</c> is that of the lunge.</summary>
    public float velReturn = 4;

    /// <summary>Seconds from the alert to the back-flip, and seconds of rest after it.</summary>
    public float atackdurantion, delayBetweenAtack;

    /// <summary>Holds the picture, and is turned to point the blade along the lunge.</summary>
    public Entity aim = null!;

    private Vector2 initialPostion;
    private bool isAttacking;
    private float lungePitch;

    public override void SetVelocity()
    {
    }

    protected override void Start()
    {
        initialPostion = Position;
        Run(Guard());
        Repeat(0, FacingInterval, KeepFacing);
    }

    protected override void Update() =>
        aim.LocalAngle = Calc.MoveTowards(aim.LocalAngle, isAttacking ? lungePitch : 0, AimingDegreesPerSecond * Clock.Delta);

    /// <summary>Its range is measured from its home, wherever it has got to.</summary>
    protected override bool Sees(Vector2 hero)
    {
        var distance = Vector2.Distance(initialPostion, hero);
        return distance < minDistance && Probe.Ray(Position + EyeOffset, hero - Position, distance, rayMask) is null;
    }

    protected override void Check(ContentCheck check) => Anim.RequireStates(check, Lunge, BackFlip);

    private void KeepFacing()
    {
        if (!isAttacking)
        {
            FaceHero();
        }
    }

    private Routine Guard()
    {
        while (alive)
        {
            yield return Wait.NextFrame;
            if (HeroPosition is not { } hero)
            {
                continue;
            }

            if (Sees(hero))
            {
                yield return Wait.For(Attack(hero));
            }
            else if (Vector2.Distance(initialPostion, hero) >= distanceToReturn
                && Vector2.Distance(initialPostion, Position) > NearHome)
            {
                yield return Wait.For(LerpPosition(initialPostion, velReturn));
            }
        }
    }

    private Routine Attack(Vector2 hero)
    {
        Alert();
        isAttacking = true;
        lungePitch = ((hero - Position) * new Vector2(dir, 1)).Angle();
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/ForgottenLabyrinth/Sword");
        Anim.Restart(Lunge);
        Run(LerpPosition(hero, vel));
        yield return Wait.Seconds(atackdurantion);

        Anim.Restart(BackFlip);
        isAttacking = false;
        yield return Wait.Seconds(delayBetweenAtack);
        yield return Wait.For(LerpPosition(initialPostion, velReturn));
    }

    private Routine LerpPosition(Vector2 target, float speed)
    {
        yield return Wait.Seconds(Hesitation);
        while (Vector2.Distance(Position, target) > Arrived)
        {
            yield return Wait.PhysicsStep;
            Position = Calc.MoveTowards(Position, target, speed * Clock.StepLength);
        }
    }
}
