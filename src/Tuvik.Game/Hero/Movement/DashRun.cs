namespace Tuvik.Game.Hero.Movement;

/// <summary>A dash under way: a launch that slows toward the running speed until its time is up or it is blocked.</summary>
internal readonly record struct DashRun(bool FromWall, int Direction, float Force, float SlowDown, float TimeLeft, float Wind)
{
    /// <summary>The share of the wind's push that a launch feels.</summary>
    private const float WindShare = 0.75f;

    private const float GroundBlockedSpeed = 2f;
    private const float WallBlockedSpeed = 5f;

    public float LaunchSpeed => Direction * Force * (1 + Wind * WindShare * Direction);

    /// <summary>The speed that the body was given for the latest step.</summary>
    public float Speed { get; private init; }

    public bool IsOver => TimeLeft <= 0;

    public static DashRun OffGround(TuvikVariables tuning, int direction, float wind) => new(
        FromWall: false,
        direction,
        tuning.groundStopForce.X,
        (tuning.groundStopForce.X - tuning.maxSpeed) / tuning.groundStompTimer,
        tuning.groundStompTimer,
        wind);

    public static DashRun OffWall(TuvikVariables tuning, int direction, float wind) => new(
        FromWall: true,
        direction,
        tuning.wallStompForce.X,
        (tuning.wallStompForce.X - tuning.maxSpeed) / tuning.wallStompTimer / 2,
        tuning.wallStompTimer,
        wind);

    /// <summary>Slows the body for one step, and returns what is left of the dash.</summary>
    public DashRun Advance(Body body, float wind)
    {
        var next = this with { Wind = wind };
        if (wind != Wind && MathF.Abs(body.VelocityX) > MathF.Abs(next.LaunchSpeed))
        {
            body.VelocityX = next.LaunchSpeed;
        }

        body.VelocityX -= Direction * SlowDown * Clock.StepLength * (FromWall ? 1 : 1 - wind);
        var blocked = MathF.Abs(body.VelocityX) < (FromWall ? WallBlockedSpeed : GroundBlockedSpeed);
        return next with { Speed = body.VelocityX, TimeLeft = blocked ? 0 : TimeLeft - Clock.StepLength };
    }
}
