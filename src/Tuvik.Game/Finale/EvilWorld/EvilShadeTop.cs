namespace Tuvik.Game.Finale.EvilWorld;

/// <summary>A bank of darkness that sinks once over the top of a room.</summary>
public sealed class EvilShadeTop : Behaviour
{
    private const float LowestY = 8;

    public float startDelayTimer;

    /// <summary>Units in a tick.</summary>
    public float vel;

    public bool canMove;

    protected override void Start() => Run(Move());

    private Routine Move()
    {
        yield return Wait.Seconds(startDelayTimer);
        while (canMove)
        {
            Position -= new Vector2(0, vel * Clock.Delta * Clock.TicksPerSecond);
            canMove = Position.Y >= LowestY;
            yield return Wait.NextFrame;
        }
    }
}
