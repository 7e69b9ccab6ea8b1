namespace Tuvik.Game.Enemies.Divers;

/// <summary>A flyer that patrols at the height where it appeared, dives at a hero below, and climbs back.</summary>
public abstract class DivingFlyer : WatchfulEnemy
{
    /// <summary>It turns this near to an end of its patrol, and this near to a wall.</summary>
    private const float MarkerReach = 0.2f, WallReach = 0.5f;

    /// <summary>It does not attack with a floor this near below, a little behind itself.</summary>
    private const float Clearance = 0.5f, ClearanceSetBack = 0.25f;

    private const float GroundReach = 0.1f, HeightSlack = 0.1f;

    /// <summary>The ends of its patrol. With both in one place it flies from wall to wall.</summary>
    public Entity leftTarget = null!, rightTarget = null!;

    public float distanceOfSight;

    /// <summary>Speeds of the dive and of the climb.</summary>
    public float atackingVel, returningVel;

    /// <summary>How deep it dives.</summary>
    public float atackDistance;

    /// <summary>Seconds of rest at the bottom.</summary>
    public float rearmTime;

    /// <summary>The walls that bound its patrol.</summary>
    public LayerMask onlyWall;

    private float leftTargetPosition = float.NegativeInfinity, rightTargetPosition = float.PositiveInfinity;

    protected float startPositionY { get; private set; }

    /// <summary>The nearest wall on each side. With none in reach there is no bound.</summary>
    protected float minX { get; private set; } = float.NegativeInfinity;

    protected float maxX { get; private set; } = float.PositiveInfinity;

    /// <summary>True from the sighting until the climb begins.</summary>
    protected bool sprint { get; set; }

    /// <summary>How far to each side it looks for walls.</summary>
    protected abstract float WallSearch { get; }

    /// <summary>The way left to the end of the patrol ahead, and to the wall ahead. Negative once it is past.</summary>
    protected float ToMarker => ((dir > 0 ? rightTargetPosition : leftTargetPosition) - Position.X) * dir;

    protected float ToWall => ((dir > 0 ? maxX : minX) - Position.X) * dir;

    protected bool IsOnGround => Probe.Ray(groundChecker!.Position, -Vector2.UnitY, GroundReach, whatIsGround) is not null;

    protected override void Appear()
    {
        base.Appear();
        startPositionY = Position.Y;
        var (left, right) = Markers.Ends(Entity, leftTarget, rightTarget);
        if (left != right)
        {
            (leftTargetPosition, rightTargetPosition) = (left.X, right.X);
        }
    }

    protected override void Start()
    {
        base.Start();
        minX = Probe.Ray(Position, -Vector2.UnitX, WallSearch, onlyWall)?.Point.X ?? minX;
        maxX = Probe.Ray(Position, Vector2.UnitX, WallSearch, onlyWall)?.Point.X ?? maxX;
        Run(CheckPosition());
        Run(Sprint());
    }

    /// <summary>Everything from the sighting until it watches again.</summary>
    protected abstract Routine Attack();

    protected virtual bool TurnsAtBound() => MathF.Abs(ToMarker) < MarkerReach || MathF.Abs(ToWall) < WallReach;

    protected virtual bool TurnsAtWall() => !sprint && FeelsWall();

    protected bool HasRoomToDive(int side)
    {
        var from = groundChecker!.Position - new Vector2(ClearanceSetBack * side, 0);
        return Probe.Ray(from, -Vector2.UnitY, Clearance, whatIsWall) is null;
    }

    protected Routine Rest(string state)
    {
        Body.Velocity = default;
        Anim.Play(state);
        yield return Wait.Seconds(rearmTime);
    }

    protected Routine Climb(Vector2 velocity)
    {
        sprint = false;
        Body.Velocity = velocity;
        while (Position.Y < startPositionY - HeightSlack)
        {
            yield return Wait.NextFrame;
        }

        Body.Velocity = Forward * vel;
    }

    protected override Routine WallCheck()
    {
        while (alive)
        {
            if (TurnsAtWall())
            {
                Flip();
            }

            yield return Wait.Seconds(LookInterval);
        }
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(vel * LookInterval < 2 * MarkerReach, this, "it could pass the end of its patrol between two looks");
        var (left, right) = Markers.Ends(Entity, leftTarget, rightTarget);
        check.Require(left.X <= Position.X && right.X >= Position.X, this, "it must start between leftTarget and rightTarget");
    }

    private Routine CheckPosition()
    {
        while (alive)
        {
            if (TurnsAtBound())
            {
                Flip();
            }

            yield return Wait.Seconds(LookInterval);
        }
    }

    private Routine Sprint()
    {
        while (alive)
        {
            yield return UntilHeroSeen();
            sprint = true;
            yield return Wait.For(Attack());
        }
    }
}
