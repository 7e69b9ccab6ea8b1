namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>One sounding of a tone.</summary>
/// <param name="PitchFrom">Semitones added at its start.</param>
/// <param name="PitchTo">Semitones added at its end.</param>
/// <param name="Period">Seconds after which it must repeat exactly, or 0.</param>
internal readonly record struct Stroke(
    Envelope Envelope, float SweepSeconds, float PitchFrom, float PitchTo, uint Seed, float Period = 0)
{
    /// <summary>The nearest frequency that fits a whole number of times into the period.</summary>
    public float Fit(float hertz) => Period > 0 ? MathF.Max(1, MathF.Round(hertz * Period)) / Period : hertz;
}
