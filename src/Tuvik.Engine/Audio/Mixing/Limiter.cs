using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Mixing;

/// <summary>Turns the mix down just ahead of a peak that would clip, and lets it back up slowly.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.94f;
    private const int LookAhead = 96;
    private const float Attack = 0.08f;

    /// <summary>The factor by which the gain may grow at each sample: 6 dB in about 80 ms.</summary>
    private const float Recovery = 1.0002f;

    private readonly DelayLine left = new(LookAhead);
    private readonly DelayLine right = new(LookAhead);
    private float allowed = 1;
    private float gain = 1;

    /// <param name="output">Receives left and right samples in turn.</param>
    public void Apply(StereoBlock block, Span<float> output)
    {
        for (var i = 0; i < block.Length; i++)
        {
            var peak = MathF.Max(Ceiling, MathF.Max(MathF.Abs(block.Left[i]), MathF.Abs(block.Right[i])));
            allowed = MathF.Min(allowed * Recovery, Ceiling / peak);
            gain += (allowed - gain) * Attack;
            output[2 * i] = Math.Clamp(left.Read(LookAhead) * gain, -1, 1);
            output[2 * i + 1] = Math.Clamp(right.Read(LookAhead) * gain, -1, 1);
            left.Write(block.Left[i]);
            right.Write(block.Right[i]);
        }
    }
}
