namespace Tuvik.Game.Enemies.Crushers;

/// <summary>A block that sleeps until the hero lines up with one of its sides, and charges until it meets something.</summary>
public sealed class HeadSmash : WatchfulEnemy
{
    private const string Up = "HeadSmashUp", Down = "HeadSmashDown", Left = "HeadsmashLeft", Right = "HeadSmashRight";
    private const string Smash = "EnemyHeadSmash";

    private const float SightRadius = 0.15f;

    /// <summary>It does not charge at an obstacle this near.</summary>
    private const float LeastRun = 1;

    private const float Arrived = 0.25f;

    /// <summary>The detection areas begin this far from its middle.</summary>
    private const float HalfSide = 0.5f;

    /// <summary>Seconds of rest after a charge.</summary>
    public float timeToWaitAfterAtack;

    /// <summary>The width and the reach of each detection area.</summary>
    public float width = 1, lenght = 1;

    public BoxCollider colliderUp = null!, colliderDown = null!, colliderLeft = null!, colliderRight = null!;

    /// <summary>What ends a charge, named after the side that it comes from: XPositive leads a charge leftward.</summary>
    public Entity triggerGroupXPositive = null!, triggerGroupXNegative = null!,
        triggerGroupYPositive = null!, triggerGroupYNegative = null!;

    /// <summary>The line that shows the charge's path, drawn pointing up.</summary>
    public SpriteRenderer laser = null!;

    /// <summary>Seconds in which the line fades in.</summary>
    public float fadeDuration = 0.25f;

    /// <summary>The sides on which the hero is, in the order that he came to them.</summary>
    private readonly List<Vector2> dirs = [];

    private float initialLaserAlpha;
    private bool collided;

    /// <summary>Mirroring it would swap its left and right areas.</summary>
    protected override bool FacesItsWay => false;

    public void TuvikEnterArea(Vector2 side) => dirs.Add(side);

    public void TuvikExitArea(Vector2 side) => dirs.Remove(side);

    public void CollideWithWall() => collided = true;

    public override void Flip() => dir = -dir;

    /// <summary>Sets off toward the hero's side, if he is on one.</summary>
    public override void SetVelocity()
    {
        if (dirs is not [var side, ..])
        {
            return;
        }

        var (state, bumper) = side switch
        {
            { X: < 0 } => (Left, triggerGroupXPositive),
            { X: > 0 } => (Right, triggerGroupXNegative),
            { Y: > 0 } => (Up, triggerGroupYNegative),
            _ => (Down, triggerGroupYPositive),
        };
        Anim.Restart(state);
        bumper.SetActive(true);
        Body.Velocity = side * vel;
    }

    protected override void Appear()
    {
        SetSize();
        CountTowardCombo();
    }

    protected override void Start()
    {
        initialLaserAlpha = laser.Alpha;
        Run(HeadSmashBehaviour());
    }

    protected override bool Sees(Vector2 hero) =>
        Probe.CircleCast(Position + EyeOffset, SightRadius, hero - Position, Vector2.Distance(Position, hero), rayMask) is null;

    protected override void Check(ContentCheck check) => Anim.RequireStates(check, Up, Down, Left, Right, Smash);

    private void SetSize()
    {
        var middle = HalfSide + lenght / 2;
        (colliderRight.size, colliderRight.offset) = (new Vector2(lenght, width), new Vector2(middle, 0));
        (colliderLeft.size, colliderLeft.offset) = (new Vector2(lenght, width), new Vector2(-middle, 0));
        (colliderUp.size, colliderUp.offset) = (new Vector2(width, lenght), new Vector2(0, middle));
        (colliderDown.size, colliderDown.offset) = (new Vector2(width, lenght), new Vector2(0, -middle));
    }

    private Routine HeadSmashBehaviour()
    {
        while (alive)
        {
            yield return Wait.PhysicsStep;
            if (dirs is [var side, ..] && HeroPosition is { } hero && Sees(hero) && TargetToward(side) is { } targetMax)
            {
                Alert();
                yield return Wait.For(Charge(targetMax));
                Halt();
                yield return Wait.Seconds(timeToWaitAfterAtack);
            }
        }
    }

    /// <summary>A point just inside the next obstacle; null if there is none, or no room for a charge.</summary>
    private Vector2? TargetToward(Vector2 side)
    {
        var middle = Position + new Vector2(0, size / 2);
        if (Probe.CircleCast(middle, size / 3, side, Probe.Unlimited, rayMask) is not { Distance: > LeastRun } hit)
        {
            return null;
        }

        var beyond = hit.Point + side * (size / 2);
        return side.X != 0 ? middle with { X = beyond.X } : middle with { Y = beyond.Y };
    }

    private Routine Charge(Vector2 targetMax)
    {
        collided = false;
        laser.Alpha = 0;
        SetVelocity();

        // A corner can catch the block beside its bumper, and then only its standing still tells.
        while (!collided && Body.Velocity != default && Vector2.Distance(Position, targetMax) > Arrived)
        {
            SetLaserSize(Body.Velocity.Normalized());
            yield return Wait.PhysicsStep;
        }
    }

    private void SetLaserSize(Vector2 currentDir)
    {
        var hit = Probe.Ray(laser.Position, currentDir, Probe.Unlimited, rayMask);
        laser.Entity.SetActive(hit is not null);
        laser.Entity.Angle = currentDir.Angle() - 90;
        laser.size = laser.size with { Y = hit?.Distance ?? 0 };
        laser.Alpha = Calc.MoveTowards(laser.Alpha, initialLaserAlpha, initialLaserAlpha * Clock.StepLength / fadeDuration);
    }

    private void Halt()
    {
        laser.Entity.SetActive(false);
        triggerGroupXPositive.SetActive(false);
        triggerGroupXNegative.SetActive(false);
        triggerGroupYPositive.SetActive(false);
        triggerGroupYNegative.SetActive(false);
        Body.Velocity = default;
        Anim.Restart(Smash);
    }
}
