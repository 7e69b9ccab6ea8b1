namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>How a stack of layers is rendered this time.</summary>
/// <param name="Seconds">Its length, which the held layers fill.</param>
/// <param name="Stretch">The factor on all written times.</param>
/// <param name="PitchFrom">Semitones added at its start.</param>
/// <param name="PitchTo">Semitones added at its end.</param>
internal readonly record struct Take(float Seconds, bool Loops, float Stretch = 1, float PitchFrom = 0, float PitchTo = 0)
{
    /// <summary>Where the arrays that the render has finished with wait to be used again; null to make new ones.</summary>
    public SpareSamples? Spares { get; init; }

    public float PitchAt(float time) => Calc.Lerp(PitchFrom, PitchTo, time / Seconds);
}
