namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>A level over time. It rises, holds, and then either dies away by itself or lasts until it is let go.</summary>
/// <param name="Silence">The time at which it has died away; infinite for a held sound.</param>
/// <param name="LetGo">The time at which the release begins.</param>
internal readonly record struct Envelope(float Attack, float Hold, float Silence, float LetGo, float Release)
{
    /// <summary>The shortest rise or fall that makes no click.</summary>
    public const float Edge = 0.002f;

    public float Seconds => MathF.Min(Silence, LetGo + Release);

    public float At(float time)
    {
        // The rise and the release mirror each other, so a loop's end laid over its start adds up to a steady level.
        var level = Smooth(time / Attack) * (1 - Smooth((time - LetGo) / Release));
        var peakEnd = MathF.Min(Attack + Hold, Silence * 0.95f);
        var left = float.IsFinite(Silence) ? 1 - Calc.InverseLerp(peakEnd, Silence, time) : 1;
        return level * left * left * left;
    }

    private static float Smooth(float progress)
    {
        var share = Calc.Clamp01(progress);
        return share * share * (3 - 2 * share);
    }
}
