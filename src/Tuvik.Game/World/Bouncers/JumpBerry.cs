namespace Tuvik.Game.World.Bouncers;

/// <summary>A bouncer that hangs in the air, and drifts to a second point and back.</summary>
public sealed class JumpBerry : Bouncer
{
    private const float ShortestDrift = 1;
    private const float EasingDistance = 2;
    private const float EasingRate = 0.7f;
    private const float TurningDistance = 0.2f;

    /// <summary>The far end, measured from where it starts.</summary>
    public Vector2 drift;

    public float velocity;

    private Vector2 start;
    private bool isReturning;

    protected override string BounceState => "JumpBerryJumping";

    protected override void Wake() => start = Position;

    protected override void Update()
    {
        if (drift.Length() < ShortestDrift)
        {
            return;
        }

        var end = isReturning ? start : start + drift;
        switch (Vector2.Distance(Position, end))
        {
            case > EasingDistance:
                Position = Calc.MoveTowards(Position, end, velocity * Clock.Delta);
                break;
            case > TurningDistance:
                Position = Calc.Lerp(Position, end, velocity * EasingRate * Clock.Delta);
                break;
            default:
                isReturning = !isReturning;
                break;
        }
    }
}
