namespace Tuvik.Game.Enemies.Tomb;

/// <summary>The scarab. It hovers up and down to the hero's height, dashes at him, and backs into its column again.</summary>
public sealed class EnemyScavenger : WatchfulEnemy
{
    private const string Idle = "ScavengerIdle", PreAttack = "ScavengerPreAttack";

    /// <summary>It still follows a hero who is this far beyond the ends of its column.</summary>
    private const float ColumnMargin = 1;

    private const float PathProbeWidth = 0.1f;

    /// <summary>Half the size of the box in which it turns to the hero.</summary>
    public Vector2 distanceToSeeTuvik = new(5, 4);

    /// <summary>How far to either side the hero is followed; never less than it sees.</summary>
    public float distanceToFollowTuvik = 5;

    /// <summary>How far from level with it the hero is dashed at.</summary>
    public float yDistanceMaxToAttack = 1.5f;

    public float dashDistance = 2;

    /// <summary>The share of the dash that it covers in a second, going out and coming back.</summary>
    public float dashVel = 2, dashVelBack = 1;

    /// <summary>Seconds of rest at the end of the dash, and seconds from its return to the next wind-up.</summary>
    public float attackDelay, attackInterval = 3;

    /// <summary>Half the height of the path that must be clear for a dash.</summary>
    public float raycastRadius = 0.35f;

    /// <summary>How far above and below its start it may go.</summary>
    public float maxUp = 1, maxDown = 1;

    /// <summary>The room that its origin keeps to a ceiling and to a floor.</summary>
    public float distanceTop = 0.25f, distanceDown = 0.25f;

    private Vector2 initialPosition;
    private float upPosition, downPosition;

    /// <summary>From the wind-up to the end of the return.</summary>
    private bool attacking;

    /// <summary>The dash may go on: its patrol stops it at a wall.</summary>
    private bool running;

    [ClipMark(PreAttack)]
    public void EndPreAttack() => Mark();

    public override void SetVelocity()
    {
    }

    protected override void Start()
    {
        initialPosition = Position;
        var ceiling = Probe.Ray(Position + new Vector2(0, size), Vector2.UnitY, maxUp + distanceTop - size, whatIsGround);
        var floor = Probe.Ray(Position, -Vector2.UnitY, maxDown + distanceDown, whatIsGround);
        upPosition = (ceiling?.Point.Y - distanceTop) ?? Position.Y + maxUp;
        downPosition = (floor?.Point.Y + distanceDown) ?? Position.Y - maxDown;
        distanceToFollowTuvik = MathF.Max(distanceToFollowTuvik, distanceToSeeTuvik.X);
        base.Start();
        Run(Hunt());
    }

    /// <summary>It never walks or turns at walls; it only watches for one while it attacks.</summary>
    protected override Routine WallCheck()
    {
        wasGrounded = true;
        var pause = Wait.Seconds(verifyPositionRate);
        while (alive)
        {
            if (attacking && WallAhead())
            {
                running = false;
            }

            yield return pause;
        }
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Idle);
    }

    private Routine Hunt()
    {
        while (alive)
        {
            var nextAttack = Clock.Now + attackInterval;
            while (!CheckAttackPosition() || Clock.Now < nextAttack)
            {
                attacking = false;
                FollowHero();
                yield return Wait.PhysicsStep;
            }

            attacking = true;
            Alert();
            Current.Audio.PlayGenericFx("event:/SFX/Enemies/AtomTemple/Scarab");
            yield return PlayUntil(PreAttack, nameof(EndPreAttack));
            yield return Wait.For(Dash());
        }
    }

    /// <summary>Turns to a hero whom it sees, and tells whether a dash could reach him.</summary>
    private bool CheckAttackPosition()
    {
        if (HeroPosition - Position is not { } gap
            || MathF.Abs(gap.X) > distanceToSeeTuvik.X || MathF.Abs(gap.Y) > distanceToSeeTuvik.Y)
        {
            return false;
        }

        FaceHero();
        var probe = new Vector2(PathProbeWidth, 2 * raycastRadius);
        return MathF.Abs(gap.Y) <= yDistanceMaxToAttack
            && gap.Length() < minDistance
            && Probe.BoxCast(Position + new Vector2(0, size / 2), probe, Forward, gap.Length(), rayMask) is null;
    }

    private bool CheckLookToTuvik(Vector2 hero) =>
        hero.Y > downPosition - ColumnMargin && hero.Y < upPosition + ColumnMargin
        && MathF.Abs(hero.X - initialPosition.X) <= distanceToFollowTuvik
        && Probe.Line(hero + EyeOffset, hero with { X = initialPosition.X } + EyeOffset, whatIsGround) is null;

    private void FollowHero()
    {
        if (HeroPosition is { } hero && CheckLookToTuvik(hero))
        {
            FaceHero();
            var height = Calc.MoveTowards(Position.Y, hero.Y, vel * Clock.StepLength);
            Position = Position with { Y = MathF.Max(downPosition, MathF.Min(height, upPosition)) };
        }
    }

    private bool WallAhead() => Probe.Point(wallChecker!.Position, whatIsWall) is not null;

    private Routine Dash()
    {
        var (start, target) = (Position, Position + Forward * dashDistance);
        var progress = 0f;
        running = true;
        while (progress < 1 && running)
        {
            progress = Calc.MoveTowards(progress, 1, dashVel * Clock.StepLength);
            Position = Calc.Lerp(start, target, progress);
            if (WallAhead())
            {
                break;
            }

            yield return Wait.PhysicsStep;
        }

        Anim.Play(Idle);
        yield return Wait.Seconds(attackDelay);
        while (progress > 0)
        {
            progress = Calc.MoveTowards(progress, 0, dashVelBack * Clock.StepLength);
            Position = Calc.Lerp(start, target, progress);
            yield return Wait.PhysicsStep;
        }
    }
}
