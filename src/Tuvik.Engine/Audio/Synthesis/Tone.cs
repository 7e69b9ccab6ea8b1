namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>The recipe of one synthesiser voice: a source, its modulation, filters and envelope.</summary>
internal sealed class Tone
{
    public Tone(Wave wave, Words words)
    {
        Wave = wave;
        if (wave != Wave.Recorded)
        {
            Frequency = Words.ToContour(words.Take(), words.ToFrequency) ?? Frequency;
            Fm = words.Modulation("fm");
            Vibrato = words.Modulation("vib");
            Detune = words.Positive("detune") ?? 0;
            Hold = words.Positive("hold") ?? 0;
        }

        Tremolo = words.Modulation("trem");
        Wah = words.Modulation("wah");
        LowPass = words.Frequencies("lp");
        HighPass = words.Frequencies("hp");
        BandPass = words.Frequencies("bp");
        Resonance = words.Positive("q") ?? (BandPass is null ? Filter.Flat : 1.5f);
        Vowel = words.Text("vowel") is { } vowels ? new Vowel(vowels, words.Place) : null;
        Drive = words.Positive("drive") ?? 0;
        SweepSeconds = words.Positive("sweep");
        Attack = words.Positive("attack");
        Release = words.Positive("release");
    }

    public Wave Wave { get; }

    public Contour Frequency { get; } = new(Acoustics.MiddleC);

    /// <summary>The modulator's frequency as a multiple of the tone's, and its depth in radians.</summary>
    public Modulation? Fm { get; }

    /// <summary>Hertz and semitones.</summary>
    public Modulation? Vibrato { get; }

    /// <summary>Hertz and a depth from 0 to 1.</summary>
    public Modulation? Tremolo { get; }

    /// <summary>Hertz and the semitones by which the filters move.</summary>
    public Modulation? Wah { get; }

    /// <summary>Cents by which two more oscillators lie above and below the first.</summary>
    public float Detune { get; }

    public Contour? LowPass { get; }

    public Contour? HighPass { get; }

    public Contour? BandPass { get; }

    public float Resonance { get; }

    public Vowel? Vowel { get; }

    public float Drive { get; }

    /// <summary>How long the sweeps take, when not the whole sound.</summary>
    public float? SweepSeconds { get; }

    public float? Attack { get; }

    /// <summary>Seconds at full level between the attack and the decay.</summary>
    public float Hold { get; }

    public float? Release { get; }
}
