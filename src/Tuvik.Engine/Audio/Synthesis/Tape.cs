namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>Samples being mixed. What runs over the end lengthens the tape or, on a loop, lands on its start.</summary>
internal sealed class Tape(float seconds, bool loops, SpareSamples? spares = null)
{
    private float[] samples = spares?.Get(Math.Max(1, Acoustics.Samples(seconds))) ?? new float[Math.Max(1, Acoustics.Samples(seconds))];

    public float[] Samples => samples;

    public void Add(ReadOnlySpan<float> sound, float time, float gain)
    {
        var start = Acoustics.Samples(time);
        if (!loops && start + sound.Length > samples.Length)
        {
            Array.Resize(ref samples, start + sound.Length);
        }

        for (var i = 0; i < sound.Length; i++)
        {
            samples[(start + i) % samples.Length] += sound[i] * gain;
        }
    }
}
