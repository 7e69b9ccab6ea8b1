namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>A string: one period of displacement that circles a delay line and loses its highs on every pass.</summary>
internal sealed class PluckedString
{
    private const int LongestPeriod = 2000;

    private readonly DelayLine line = new(LongestPeriod + 2);
    private float excited;
    private float previous;

    public void Pluck()
    {
        line.Clear();
        excited = previous = 0;
    }

    public void Fill(Span<float> block, float step, ref NoiseSource noise)
    {
        // Averaging two neighbours delays by half a sample more.
        var delay = Math.Clamp(1 / step - 0.5f, 2, LongestPeriod);
        var whole = (int)delay;
        foreach (ref var sample in block)
        {
            var returning = float.Lerp(line.Read(whole), line.Read(whole + 1), delay - whole);
            sample = (returning + previous) * 0.499f;
            previous = returning;
            if (excited < 1)
            {
                sample += 0.8f * (1 - 2 * excited) + 0.25f * noise.Next();
                excited += step;
            }

            line.Write(sample);
        }
    }
}
