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
        var window = Acoustics.Samples(Window);

        // Only the last window's energies are kept, round and round, so that a long sound costs no copy of itself.
        var recent = new float[Math.Clamp(samples.Length, 1, window)];
        var weighing = new Weighing();
        double sum = 0, greatest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var energy = weighing.Energy(samples[i]);
            ref var slot = ref recent[i % recent.Length];
            sum += energy - (i < window ? 0 : slot);
            slot = energy;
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
        var weighing = new Weighing();
        var energies = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            energies[i] = weighing.Energy(samples[i]);
        }

        return energies;
    }

    /// <summary>The energy of each sample in turn, with the bass turned down and the presence up.</summary>
    private struct Weighing
    {
        private Filter bass;
        private Filter presence;

        public Weighing()
        {
            bass.Tune(60, 0.5f);
            presence.Tune(1500, 0.5f);
        }

        public float Energy(float sample)
        {
            var body = bass.High(sample);
            var edge = presence.High(body);
            return body * body + 2 * edge * edge;
        }
    }
}
