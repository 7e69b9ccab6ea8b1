namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>The last samples of a signal.</summary>
internal sealed class DelayLine(int capacity)
{
    private readonly float[] samples = new float[BitOperations.RoundUpToPowerOf2((uint)capacity + 1)];
    private int head;

    /// <summary>The sample written <paramref name="age"/> writes ago; 1 is the latest.</summary>
    public float Read(int age) => samples[(head - age) & (samples.Length - 1)];

    public void Write(float sample)
    {
        samples[head] = sample;
        head = (head + 1) & (samples.Length - 1);
    }

    public void Clear() => Array.Clear(samples);
}
