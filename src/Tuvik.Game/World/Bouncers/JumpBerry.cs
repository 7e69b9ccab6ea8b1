namespace Tuvik.Game.World.Bouncers;

/// <summary>A bouncer that hangs in the air, and drifts between two points.</summary>
public sealed class JumpBerry : Bouncer
{
    private const float ShortestDrift = 1;
    private const float EasingDistance = 2;
    private const float EasingRate = 0.7f;
    private const float TurningDistance = 0.2f;

    /// <summary>Marks the two ends of its drift, which are taken where they lie as it wakes. It heads for the first.</summary>
    public Entity[] targets = [];

    public float velocity;

    private Vector2[] ends = [];
    private int currentTarget;

    protected override string BounceState => "JumpBerryJumping";

    protected override void Wake()
    {
        if (targets is [var first, var second] && Vector2.Distance(first.Position, second.Position) >= ShortestDrift)
        {
            ends = [first.Position, second.Position];
        }
    }

    protected override void Update()
    {
        if (ends.Length == 0)
        {
            return;
        }

        var end = ends[currentTarget];
        switch (Vector2.Distance(Position, end))
        {
            case > EasingDistance:
                Position = Calc.MoveTowards(Position, end, velocity * Clock.Delta);
                break;
            case > TurningDistance:
                Position = Calc.Lerp(Position, end, velocity * EasingRate * Clock.Delta);
                break;
            default:
                currentTarget = 1 - currentTarget;
                break;
        }
    }
}
