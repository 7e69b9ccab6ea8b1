/*
 * Turns each layer into a stroke for a voice and works out the gains that balance the layers. Play
 * and Level both go through StrokeOf, so loudness is measured on strokes built the same way as
 * those played. Play applies no gain itself; Gains offers the factors separately.
 */
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Music;

/// <summary>Layers written at middle C and played at any pitch, levelled so that all instruments are equally loud.</summary>
internal sealed class Instrument
{
    private const float HeldAttack = 0.02f;
    private const float HeldRelease = 0.1f;
    private const float HeldSweep = 0.5f;

    private readonly PatchLayer[] layers;
    private readonly Lazy<float[]> gains;

    public Instrument(Node lines)
    {
        layers = new LayerStack(lines, (name, place) => throw place.Unknown("wave", name, PatchLayer.Waves.Keys)).Layers;
        gains = new Lazy<float[]>(Level);
    }

    /// <summary>The gain of each layer. The first use measures them.</summary>
    public float[] Gains => gains.Value;

    public void Play(ToneVoice voice, int layer, float pitch, float seconds, uint seed) =>
        voice.Start(layers[layer].Tone, StrokeOf(layers[layer], pitch, seconds, seed));

    private static Stroke StrokeOf(PatchLayer layer, float pitch, float seconds, uint seed)
    {
        var tone = layer.Tone;

        // As on real strings and bars, a higher note dies sooner.
        var ring = layer.Length * Acoustics.Ratio(-pitch / 4);
        // A layer with a length rings out by itself and ignores seconds, unless its tone names a
        // release; one without a length is held for that many seconds.
        var letGo = ring is null || tone.Release is not null ? seconds : float.PositiveInfinity;
        var attack = tone.Attack ?? (ring is null ? HeldAttack : Envelope.Edge);
        var envelope = new Envelope(attack, tone.Hold, ring ?? float.PositiveInfinity, letGo, tone.Release ?? HeldRelease);
        return new Stroke(envelope, tone.SweepSeconds ?? ring ?? HeldSweep, pitch, pitch, seed);
    }

    private float[] Level()
    {
        var whole = new Tape(0, loops: false);
        var levels = new float[layers.Length];
        for (var i = 0; i < layers.Length; i++)
        {
            var samples = ToneVoice.Render(layers[i].Tone, StrokeOf(layers[i], 0, 1, 0));
            // Bringing the layer to the standard loudness first makes its own Gain a share
            // relative to the other layers.
            levels[i] = layers[i].Gain * Loudness.GainToStandard(samples);
            whole.Add(samples, 0, levels[i]);
        }

        // Layers that are level one by one do not add up to the standard, so one common factor
        // corrects the whole and keeps their balance.
        var overall = Loudness.GainToStandard(whole.Samples);
        return [.. levels.Select(level => level * overall)];
    }
}
