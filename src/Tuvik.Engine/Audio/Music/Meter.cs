namespace Tuvik.Engine.Audio.Music;

/// <summary>A piece's bar, in beats and in the steps that its notes are counted in.</summary>
internal sealed class Meter
{
    private readonly double stepSeconds;
    private readonly double swing;

    public Meter(Node piece)
    {
        var meter = piece["meter"]?.AsVector() ?? new Vector2(4, 2);
        StepsPerBar = meter.X * meter.Y;
        stepSeconds = 60 / (piece.Required("tempo").AsDouble() * meter.Y);
        swing = piece["swing"]?.AsDouble() ?? 0;
        if (StepsPerBar < 1 || stepSeconds is not (> 0.01 and < 2))
        {
            throw piece.Required("tempo").Error("no piece can be played at this tempo and meter");
        }
    }

    public double StepsPerBar { get; }

    /// <summary>When a step falls. Swing makes every second step late.</summary>
    public double SecondsAt(double step) => (step + swing * (1 - Math.Abs(step % 2 - 1))) * stepSeconds;

    public double SecondsOf(double steps) => steps * stepSeconds;
}
