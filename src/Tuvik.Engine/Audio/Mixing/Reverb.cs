using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Mixing;

/// <summary>The one room that all sound shares: eight delay lines that feed each other, darker on every pass.</summary>
internal sealed class Reverb
{
    private const float DecaySeconds = 1.7f;
    private const float Brightness = 0.55f;
    private const float Diffusion = 0.65f;
    private const float Level = 0.3f;

    // Primes, so that the echoes never fall together.
    private static readonly int[] Delays = [1433, 1747, 2053, 2399, 2749, 3163, 3571, 4027];
    private static readonly int[] DiffuserDelays = [149, 233, 389, 563];

    private readonly DelayLine[] lines = [.. Delays.Select(delay => new DelayLine(delay))];
    private readonly DelayLine[] diffusers = [.. DiffuserDelays.Select(delay => new DelayLine(delay))];
    private readonly float[] losses = [.. Delays.Select(delay => Acoustics.Gain(-60f * delay / Acoustics.Samples(DecaySeconds)))];
    private readonly float[] outputs = new float[Delays.Length];
    private Filter bassCut;

    public Reverb() => bassCut.Tune(220);

    /// <summary>Adds the reverberation of a block's room signal to its speakers.</summary>
    public void Apply(StereoBlock block)
    {
        for (var i = 0; i < block.Length; i++)
        {
            Circulate(Diffuse(bassCut.High(block.Room[i]) + Acoustics.Floor));
            block.Left[i] += Level * (outputs[0] - outputs[2] + outputs[5] - outputs[7]);
            block.Right[i] += Level * (outputs[1] - outputs[3] + outputs[4] - outputs[6]);
        }
    }

    private float Diffuse(float sample)
    {
        for (var i = 0; i < diffusers.Length; i++)
        {
            var delayed = diffusers[i].Read(DiffuserDelays[i]);
            var fed = sample + delayed * Diffusion;
            diffusers[i].Write(fed);
            sample = delayed - fed * Diffusion;
        }

        return sample;
    }

    private void Circulate(float input)
    {
        var sum = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            outputs[i] += Brightness * (lines[i].Read(Delays[i]) * losses[i] - outputs[i]);
            sum += outputs[i];
        }

        // A reflection about the mean mixes every line into every other and keeps the energy.
        var reflection = 2 * sum / lines.Length;
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i].Write(outputs[(i + 1) % lines.Length] - reflection + input);
        }
    }
}
