namespace Tuvik.Game.Bosses.Pig;

/// <summary>The pig's raft, which his landings duck into the lava.</summary>
public sealed class BossLavaPlatform : Behaviour
{
    /// <summary>Rates of approach, as shares of the remaining way a second.</summary>
    private const float SinkRate = 10, ReturnRate = 4;

    private const float ArrivalDistance = 0.1f;

    public Entity lavaPlataform = null!;

    /// <summary>Switched on anew at each ducking.</summary>
    public Entity splash = null!;

    private Vector2 initialPos;
    private RunningRoutine? movement;

    /// <summary>
    /// Sinks it by a height from where it is, and lets it bob back. A ducking still under way gives way to the new one: two that
    /// ran together would pull against each other, and neither would ever arrive.
    /// </summary>
    public void BossImpact(float h)
    {
        movement?.Stop();
        movement = Run(MoveLavaPlatform(h));
        splash.Reactivate();
    }

    protected override void Start() => initialPos = lavaPlataform.Position;

    private Routine MoveLavaPlatform(float sinkHeight)
    {
        yield return Wait.For(Approach(lavaPlataform.Position - new Vector2(0, sinkHeight), SinkRate));
        yield return Wait.For(Approach(initialPos, ReturnRate));
    }

    private Routine Approach(Vector2 target, float rate)
    {
        while (Vector2.Distance(lavaPlataform.Position, target) > ArrivalDistance)
        {
            lavaPlataform.Position = Calc.Lerp(lavaPlataform.Position, target, Clock.Delta * rate);
            yield return Wait.NextFrame;
        }
    }
}
