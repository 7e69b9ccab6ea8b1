using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio;

/// <summary>A sound effect. Its layers are rendered once, brought to the common loudness, and kept.</summary>
public sealed class Patch : SoundEvent
{
    /// <summary>Decibels of a patch's loudest moment. A loop is heard for longer, so it is softer.</summary>
    private const float ShotLoudness = -14;
    private const float LoopLoudness = -21;

    /// <summary>Peaks above the knee are rounded off under the ceiling, which lets a short impact be as loud as a tone.</summary>
    private const float Knee = 0.5f;
    private const float Ceiling = 0.78f;
    private const float HighestPeak = 1.25f;

    private readonly LayerStack layers;
    private readonly float level;

    internal Patch(string path, Node patch, Func<string, Place, LayerStack> findBase)
        : base(path, patch.Place, patch["loop"] is not null, patch["release"]?.AsFloat() ?? 0.15f)
    {
        patch.AllowOnly(["layers", "level", "vary", "room", "loop", "release", .. SoundRules.Keys]);
        layers = new LayerStack(patch.Required("layers"), findBase);
        level = patch["level"]?.AsFloat() ?? 0;
        Variation = patch["vary"]?.AsFloat() ?? (Loops ? 0 : 0.4f);
        Room = patch["room"]?.AsFloat() ?? 0.12f;
        Rules = new SoundRules(patch);
        Seconds = patch["loop"]?.AsFloat() ?? layers.Seconds
            ?? throw patch.Error("a layer never ends: give it a length such as 0.5s, or give the patch a 'loop'");
        if (Seconds is not (> 0 and <= 20))
        {
            throw patch.Error("a patch lasts between 0 and 20 seconds");
        }
    }

    public override float Seconds { get; }

    /// <summary>Semitones by which each playing may differ.</summary>
    internal float Variation { get; }

    /// <summary>The share that goes to the reverb.</summary>
    internal float Room { get; }

    internal PackedSamples? Samples { get; private set; }

    private protected override void Build()
    {
        var samples = layers.Render(new Take(Seconds, Loops) { Spares = new SpareSamples() });
        var gain = Loudness.GainTo(samples, Acoustics.Gain((Loops ? LoopLoudness : ShotLoudness) + level), HighestPeak);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(Half)RoundOff(samples[i] * gain);
        }

        Samples = PackedSamples.Pack(samples);
    }

    private static float RoundOff(float sample) =>
        MathF.Abs(sample) - Knee is > 0 and var excess
            ? MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample)
            : sample;
}
