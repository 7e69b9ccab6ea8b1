namespace Tuvik.Engine.Audio.Mixing;

/// <summary>What parameters have made of a sound.</summary>
/// <param name="Cutoff">The frequency of its low-pass filter; infinite for none.</param>
internal readonly record struct Tuning(float Semitones, float Decibels, float Cutoff, float Pan)
{
    public static Tuning Plain => new(0, 0, float.PositiveInfinity, 0);
}
