namespace Tuvik.Game.Enemies.Gunners;

/// <summary>Flies to and fro, and stops to aim its sting at a hero ahead of it.</summary>
public sealed class EnemyBee : WatchfulEnemy
{
    private const string Attacking = "EnemyBeeAtacking", Stinging = "StingAtacking";
    private const float FirstLook = 0.5f, WindUp = 0.65f;
    private const float MarkReach = 0.2f;

    /// <summary>The ends of its flight. With both in one place it turns only at walls.</summary>
    public Entity leftTarget = null!, rightTarget = null!;

    /// <summary>How far above itself it sees. It sees down as far as its range.</summary>
    public float maxUp = 3;

    /// <summary>The stinger, which is drawn pointing right, turns to aim, and is where a sting leaves.</summary>
    public Entity stingTransform = null!;

    public Animator stingAnimator = null!;

    public Template stingTemplate = null!;
    public float stingVel;

    /// <summary>Seconds of flight after a sting.</summary>
    public float fireRate;

    private Vector2 leftTargetPosition, rightTargetPosition;
    private bool atacking;

    private bool IsAtMark =>
        leftTargetPosition != rightTargetPosition
        && Vector2.Distance(Position, dir < 0 ? leftTargetPosition : rightTargetPosition) < MarkReach;

    protected override void Appear()
    {
        base.Appear();
        (leftTargetPosition, rightTargetPosition) = Markers.Ends(Entity, leftTarget, rightTarget);
    }

    protected override void Start()
    {
        base.Start();
        Run(StingAtack());
    }

    protected override void Update()
    {
        if (!atacking)
        {
            stingTransform.LocalAngle = 0;
        }
        else if (HeroPosition is { } hero)
        {
            stingTransform.LocalAngle = ((hero - stingTransform.Position) * new Vector2(dir, 1)).Angle();
        }
    }

    protected override bool Sees(Vector2 hero) => hero.Y - Position.Y < maxUp && base.Sees(hero);

    protected override Routine WallCheck()
    {
        while (alive)
        {
            if (!atacking && (IsAtMark || FeelsWall()))
            {
                Flip();
            }

            yield return Wait.Seconds(verifyPositionRate);
        }
    }

    protected override void Check(ContentCheck check)
    {
        Anim.RequireStates(check, Attacking);
        stingAnimator.RequireStates(check, Stinging);
    }

    private Routine StingAtack()
    {
        yield return Wait.Seconds(FirstLook);
        while (alive)
        {
            yield return UntilHeroSeen();
            TakeAim();
            yield return Wait.Seconds(WindUp);
            Sting();
            atacking = false;
            SetVelocity();
            yield return Wait.Seconds(fireRate);
        }
    }

    private void TakeAim()
    {
        Alert();
        (atacking, Body.Velocity) = (true, default);
        Anim.Play(Attacking);
        stingAnimator.Restart(Stinging);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/InfestedForest/Bee");
    }

    private void Sting()
    {
        if (HeroPosition is { } hero)
        {
            var angle = (hero - stingTransform.Position).Angle();
            stingTemplate.Create<BeeSting>(stingTransform.Position, angle: angle).Launch(Calc.Direction(angle) * stingVel);
        }
    }
}
