namespace Tuvik.Game.World.Liquids;

/// <summary>A pool of lava, whose surface may rise and fall for ever while its bottom stays put.</summary>
public sealed class Lava : BurningPool
{
    /// <summary>The tide slows down over this last stretch.</summary>
    private const float EasingDistance = 1;

    private const float ArrivalDistance = 0.1f;

    public bool movingLava;

    /// <summary>How far it rises or falls.</summary>
    public float heightVariation;

    /// <summary>Seconds before the first move, and at each end of the travel.</summary>
    public float initialDelay, waitTimeToChangeDirection;

    public float velocityUp, velocityDown;

    /// <summary>1 rises first and -1 falls first.</summary>
    public float lavaDirection = 1;

    /// <summary>Rising lava starts at its high level instead when the hero enters far above or below it.</summary>
    public bool ajustHeightWhenStart;

    public float ditanceToSpawnUpwards = 6;

    private float initialPositionY;
    private float currentDepth;

    /// <summary>The depth of its resting level: the authored one, or the high one when it starts high.</summary>
    private float initialDepth;

    private bool HeroIsFar => HeroPosition is { } hero && MathF.Abs(hero.Y - Position.Y) > ditanceToSpawnUpwards;

    /// <summary>Ends the tide for good, at its resting level.</summary>
    public void Settle()
    {
        movingLava = false;
        StopRoutines();
        UpdateLavaDepth(initialDepth);
    }

    protected override void Appear()
    {
        base.Appear();
        (initialPositionY, initialDepth) = (Position.Y, depth);
    }

    protected override void Start()
    {
        if (movingLava && heightVariation > 0)
        {
            Run(LavaMoviment());
        }
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(!movingLava || (velocityUp > 0 && velocityDown > 0), this, "moving lava needs both of its speeds");
        check.Require(!movingLava || lavaDirection > 0 || heightVariation <= depth, this, "falls further than it is deep");
    }

    private Routine LavaMoviment()
    {
        var (from, to) = (depth, depth + heightVariation * lavaDirection);
        if (ajustHeightWhenStart && lavaDirection > 0 && HeroIsFar)
        {
            (from, to) = (to, from);
            initialDepth = from;
        }

        UpdateLavaDepth(from);
        yield return Wait.Seconds(initialDelay);
        while (true)
        {
            currentDepth = from;
            yield return Wait.For(FlowTo(to));
            yield return Wait.For(FlowTo(from));
        }
    }

    private Routine FlowTo(float targetDepth)
    {
        var stride = Clock.StepLength * (targetDepth > currentDepth ? velocityUp : velocityDown);
        while (MathF.Abs(targetDepth - currentDepth) is var left and > ArrivalDistance)
        {
            UpdateLavaDepth(Calc.MoveTowards(currentDepth, targetDepth, stride * MathF.Min(left, EasingDistance)));
            yield return Wait.PhysicsStep;
        }

        yield return Wait.Seconds(waitTimeToChangeDirection);
    }

    private void UpdateLavaDepth(float d)
    {
        currentDepth = d;
        Position = Position with { Y = initialPositionY + d - depth };
        FillTo(d);
    }
}
