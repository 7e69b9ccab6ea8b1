/*
 * Filters a signal one sample at a time, with two state fields carrying it from sample to sample.
 * Tune must come before the first sample and may be called again mid-sound, as it leaves the state
 * alone. Each output method advances the state, so call just one per sample.
 */
namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
internal struct Filter
{
    /// <summary>The resonance that gives no peak.</summary>
    public const float Flat = 0.707f;

    private float damping;
    private float slope;
    private float feedback;
    private float bandState;
    private float lowState;

    public void Tune(float hertz, float resonance = Flat)
    {
        // The limits are about 9 and 19845 Hz; the tangent would run to infinity at half the
        // sample rate.
        slope = float.TanPi(Math.Clamp(hertz / Acoustics.SampleRate, 0.0002f, 0.45f));
        damping = 1 / resonance;
        feedback = 1 / (1 + slope * (slope + damping));
    }

    public float Low(float input) => Step(input).Low;

    /// <summary>
    /// The raw band peaks at the resonance, so its inverse brings the peak back to 1.
    /// </summary>
    public float Band(float input) => Step(input).Band * damping;

    public float High(float input)
    {
        var (low, band) = Step(input);
        return input - damping * band - low;
    }

    private (float Low, float Band) Step(float input)
    {
        var band = feedback * (bandState + slope * (input + Acoustics.Floor - lowState));
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band);
    }
}
