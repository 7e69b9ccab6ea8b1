namespace Tuvik.Engine.Audio.Music;

/// <summary>A section's chords. The chords of one bar share it equally.</summary>
internal sealed class Harmony(Node line, Tonality key, Meter meter)
{
    private readonly Chord[][] bars =
    [
        .. Line.Bars(line).Select(bar =>
            bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(symbol => new Chord(symbol, key, line.Place)).ToArray()),
    ];

    public int Bars => bars.Length;

    public Chord At(double step)
    {
        // A hair late, so that rounded triplets land on the right side of a change.
        var position = (step + 0.03) / meter.StepsPerBar;
        var bar = bars[(int)position % bars.Length];
        return bar[(int)(position % 1 * bar.Length)];
    }
}
