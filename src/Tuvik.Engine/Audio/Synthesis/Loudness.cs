namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>Measures samples roughly as the ear does: deep bass counts less, and presence more.</summary>
public static class Loudness
{
    /// <summary>The ear adds up energy over about this many seconds, so a shorter sound seems softer.</summary>
    private const float Window = 0.15f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    /// <summary>The weighted root mean square of the loudest moment.</summary>
    public static float Greatest(ReadOnlySpan<float> samples)
    {
        var energies = Energies(samples);
        var window = Acoustics.Samples(Window);
        double sum = 0, greatest = 0;
        for (var i = 0; i < energies.Length; i++)
        {
            sum += energies[i] - (i < window ? 0 : energies[i - window]);
            greatest = Math.Max(greatest, sum);
        }

        return (float)Math.Sqrt(greatest / window);
    }

    /// <summary>The weighted root mean square of the whole.</summary>
    public static float Average(ReadOnlySpan<float> samples) => MathF.Sqrt(Energies(samples).Average());

    /// <summary>The gain that brings samples to a loudness, or as near to it as a ceiling on their peak allows.</summary>
    internal static float GainTo(ReadOnlySpan<float> samples, float loudness, float ceiling) =>
        Peak(samples) is > 1e-6f and var peak ? MathF.Min(loudness / Greatest(samples), ceiling / peak) : 0;

    /// <summary>The gain that makes any layer as loud as any other, so that their written gains mean what they say.</summary>
    internal static float GainToStandard(ReadOnlySpan<float> samples) => GainTo(samples, 0.25f, 1.5f);

    private static float[] Energies(ReadOnlySpan<float> samples)
    {
        Filter bass = default, presence = default;
        bass.Tune(60, 0.5f);
        presence.Tune(1500, 0.5f);
        var energies = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var body = bass.High(samples[i]);
            var edge = presence.High(body);
            energies[i] = body * body + 2 * edge * edge;
        }

        return energies;
    }
}
