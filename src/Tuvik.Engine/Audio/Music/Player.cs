using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Music;

/// <summary>One member of a piece's band: an instrument, its register and its place in the mix.</summary>
internal sealed class Player
{
    public Player(Node line, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var words = new Words(line);
        var name = words.Take() ?? "";
        Instrument = instruments.GetValueOrDefault(name) ?? throw line.Place.Unknown("instrument", name, instruments.Keys);
        PlaysSecond = words.Take(word => word == "second") is not null;
        Gain = Acoustics.Gain(words.Number("gain") ?? 0);
        Pan = words.Number("pan") ?? 0;
        Room = words.Number("room") ?? 0.3f;
        Echo = words.Number("echo") ?? 0;
        Gate = words.Positive("gate") ?? 0.92f;
        Strum = words.Positive("strum") ?? 0;
        Shift = 12 * (int)(words.Number("octave") ?? 0);
        Around = Acoustics.ReadNote(words.Text("around") ?? "c4") ?? throw line.Error("'around' takes a note, as in around=c4");
        words.Finish();
    }

    public Instrument Instrument { get; }

    /// <summary>Whether it plays a chord note beneath each written note, in place of that note.</summary>
    public bool PlaysSecond { get; }

    public float Gain { get; }

    public float Pan { get; }

    public float Room { get; }

    public float Echo { get; }

    /// <summary>The share of its written length for which a note is held.</summary>
    public float Gate { get; }

    /// <summary>Seconds between the notes of a chord.</summary>
    public float Strum { get; }

    /// <summary>Semitones added to written notes.</summary>
    public int Shift { get; }

    /// <summary>The pitch near which figures are played.</summary>
    public int Around { get; }
}
