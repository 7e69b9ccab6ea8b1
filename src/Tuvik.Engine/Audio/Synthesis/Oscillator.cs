namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>A periodic wave whose phase a second sine can modulate. Phases and steps are in turns.</summary>
internal struct Oscillator(float start)
{
    private float phase = start;
    private float modulatorPhase = start;

    /// <summary>Adds the wave to a block.</summary>
    public void Add(Span<float> block, Wave wave, float step, float modulatorStep, float modulation, float level)
    {
        foreach (ref var sample in block)
        {
            var at = phase;
            if (modulation != 0)
            {
                at = Wrap(at + modulation * Sine(modulatorPhase));
                modulatorPhase = Wrap(modulatorPhase + modulatorStep);
            }

            sample += level * wave switch
            {
                Wave.Sine => Sine(at),
                Wave.Triangle => 1 - 4 * MathF.Abs(at - 0.5f),
                Wave.Saw => Saw(at, step),
                Wave.Square => Saw(at, step) - Saw(Wrap(at + 0.5f), step),
                _ => Saw(at, step) - Saw(Wrap(at + 0.22f), step),
            };
            phase += step;
            phase -= phase >= 1 ? 1 : 0;
        }
    }

    /// <summary>A polynomial sine of a phase from 0 to 1, good to about -70 dB.</summary>
    private static float Sine(float phase)
    {
        var x = 1 - 2 * phase;
        var square = x * x;
        return x * (1 - square) * (3.14119f + square * (-2.01740f + square * (0.50060f - square * 0.05380f)));
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>A ramp whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        var ramp = 2 * phase - 1;
        if (phase < step)
        {
            var after = 1 - phase / step;
            return ramp + after * after;
        }

        if (phase > 1 - step)
        {
            var before = 1 - (1 - phase) / step;
            return ramp - before * before;
        }

        return ramp;
    }
}
