/*
 * Renders one stroke of a tone, block by block. Start resets all per-stroke state and takes the
 * length from the envelope; Fill can then be called repeatedly, with position, level, filters and
 * noise carrying on between calls. Each block passes through a fixed chain: source, drive,
 * filters, vowel, level. Render does the whole of it at once for callers that want a finished
 * array.
 */
namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>Plays a tone. Pitch, filters and level are worked out once for each short block of samples.</summary>
internal sealed class ToneVoice
{
    private const int BlockSize = 32;
    private const float FormantResonance = 6;

    private readonly Oscillator[] oscillators = new Oscillator[3];
    private readonly Filter[] formants = new Filter[3];
    private readonly PluckedString pluckedString = new();
    private Tone tone = null!;
    private Stroke stroke;
    private float[] recording = [];
    private NoiseSource noise;
    private Filter lowPass;
    private Filter highPass;
    private Filter bandPass;
    private int position;
    private int length;
    private float level;

    public bool IsSounding => position < length;

    private float Time => position / (float)Acoustics.SampleRate;

    /// <summary>
    /// Passes 1 when the sweep is shorter than the stroke, so the contours are then read beyond
    /// their end.
    /// </summary>
    private float Progress => Time / stroke.SweepSeconds;

    /// <summary>Renders a whole stroke.</summary>
    public static float[] Render(Tone tone, Stroke stroke, float[]? recording = null, SpareSamples? spares = null)
    {
        var voice = new ToneVoice();
        voice.Start(tone, stroke, recording);
        // The length is known only after Start. With spares, the array is a reused one that the
        // caller may hand back when done.
        var samples = spares?.Get(voice.length) ?? new float[voice.length];
        voice.Fill(samples);
        return samples;
    }

    /// <param name="recording">The source of a <see cref="Wave.Recorded"/> tone.</param>
    public void Start(Tone tone, Stroke stroke, float[]? recording = null)
    {
        (this.tone, this.stroke, this.recording) = (tone, stroke, recording ?? []);
        (position, level) = (0, 0);
        length = Acoustics.Samples(stroke.Envelope.Seconds);
        noise = new NoiseSource(stroke.Seed, stroke.Period > 0 ? Acoustics.Samples(stroke.Period) : int.MaxValue);
        // Clears what the filters remember of the last stroke. They have no usable tuning until a
        // block tunes them, so Tune must come before the first sample.
        lowPass = highPass = bandPass = default;
        Array.Clear(formants);
        for (var i = 0; i < oscillators.Length; i++)
        {
            oscillators[i] = new Oscillator(i * 0.29f);
        }

        if (tone.Wave == Wave.Pluck)
        {
            pluckedString.Pluck();
        }
    }

    /// <summary>
    /// Ends the voice at once, without a release: IsSounding turns false and Fill writes only zeros
    /// until the next Start.
    /// </summary>
    public void Silence() => length = 0;

    /// <summary>Replaces the samples with the voice's next ones, and with silence after its end.</summary>
    public void Fill(Span<float> samples)
    {
        samples.Clear();
        while (IsSounding && !samples.IsEmpty)
        {
            // The last block is cut to what is left of the voice. With length 100, position 96 and
            // 50 samples asked for, it holds 4, and the other 46 stay at the zeros written above.
            var block = samples[..Math.Min(BlockSize, Math.Min(samples.Length, length - position))];
            // The stroke's bend spans its whole length, whereas the tone's own contours follow
            // Progress and so the sweep time.
            var semitones = float.Lerp(stroke.PitchFrom, stroke.PitchTo, position / (float)length);
            Generate(block, semitones);
            Saturate(block);
            ApplyFilters(block, semitones);
            ApplyVowel(block, semitones);
            // Moved on before the level is applied, so that ApplyLevel reads the envelope at the
            // end of this block and ramps towards it.
            position += block.Length;
            ApplyLevel(block);
            samples = samples[block.Length..];
        }
    }

    private void Generate(Span<float> block, float semitones)
    {
        var hertz = tone.Frequency.Geometric(Progress) * Acoustics.Ratio(semitones);
        switch (tone.Wave)
        {
            case Wave.Recorded:
                for (var i = 0; i < block.Length; i++)
                {
                    // Wraps round when the stroke outlasts the recording, which must hold at least
                    // one sample. Pitch plays no part: the samples are taken one for one.
                    block[i] = recording[(position + i) % recording.Length];
                }

                break;
            case Wave.Noise or Wave.Rumble or Wave.Crackle:
                noise.Fill(block, tone.Wave, Step(hertz));
                break;
            case Wave.Pluck:
                pluckedString.Fill(block, Step(hertz), ref noise);
                break;
            default:
                Oscillate(block, hertz);
                break;
        }
    }

    private void Oscillate(Span<float> block, float hertz)
    {
        var modulatorStep = tone.Fm is null ? 0 : Step(hertz * tone.Fm.Rate);
        // Turns the depth from radians into turns, the unit of the steps: a depth of 3.14 becomes
        // about 0.5.
        var modulation = tone.Fm is null ? 0 : tone.Fm.Amount.Linear(Progress) / MathF.Tau;
        oscillators[0].Add(block, tone.Wave, Step(hertz), modulatorStep, modulation, 1);
        if (tone.Detune > 0)
        {
            // Uneven in distance and level, so that the three never cancel together.
            var spread = tone.Detune / 1731;
            // Cents become a ratio by the linear approximation 1200 / ln 2 ≈ 1731. A detune of 10
            // at 440 Hz puts this oscillator near 442.5 Hz and the next near 438.
            oscillators[1].Add(block, tone.Wave, Step(hertz * (1 + spread)), modulatorStep, modulation, 0.5f);
            oscillators[2].Add(block, tone.Wave, Step(hertz * (1 - spread * 0.77f)), modulatorStep, modulation, 0.4f);
        }
    }

    /// <summary>Turns per sample, with the vibrato. That swings evenly in hertz, so a loop stays in phase.</summary>
    private float Step(float hertz) =>
        Math.Clamp(stroke.Fit(hertz) * (1 + 0.0578f * Swing(tone.Vibrato)) / Acoustics.SampleRate, 1e-6f, 0.45f);

    /// <summary>
    /// Lies between minus and plus the amount, in the amount's own unit, and is 0 without a
    /// modulation. The rate is fitted to the period so that a loop ends where it began: 0.6 Hz over
    /// 2 seconds becomes 0.5 Hz, one full swing.
    /// </summary>
    private float Swing(Modulation? wobble) =>
        wobble is null ? 0 : wobble.Amount.Linear(Progress) * float.SinPi(2 * stroke.Fit(wobble.Rate) * Time);

    private void Saturate(Span<float> block)
    {
        if (tone.Drive > 0)
        {
            foreach (ref var sample in block)
            {
                var driven = sample * tone.Drive;
                // Bends the signal smoothly so that it stays between -1 and 1: a sample of 0.5
                // with a drive of 4 gives 2 / √5, about 0.89.
                sample = driven / MathF.Sqrt(1 + driven * driven);
            }
        }
    }

    private void ApplyFilters(Span<float> block, float semitones)
    {
        // The cutoffs move with the stroke's pitch, so a transposed tone keeps its colour.
        var shift = Acoustics.Ratio(semitones + Swing(tone.Wah));
        if (tone.LowPass is not null)
        {
            // The one resonance setting belongs to the band pass when there is one; the low pass
            // then stays flat.
            lowPass.Tune(tone.LowPass.Geometric(Progress) * shift, tone.BandPass is null ? tone.Resonance : Filter.Flat);
            foreach (ref var sample in block)
            {
                sample = lowPass.Low(sample);
            }
        }

        if (tone.HighPass is not null)
        {
            highPass.Tune(tone.HighPass.Geometric(Progress) * shift);
            foreach (ref var sample in block)
            {
                sample = highPass.High(sample);
            }
        }

        if (tone.BandPass is not null)
        {
            bandPass.Tune(tone.BandPass.Geometric(Progress) * shift, tone.Resonance);
            foreach (ref var sample in block)
            {
                sample = bandPass.Band(sample);
            }
        }
    }

    private void ApplyVowel(Span<float> block, float semitones)
    {
        if (tone.Vowel is null)
        {
            return;
        }

        // A smaller throat sounds higher, but far less so than its note.
        var shift = Acoustics.Ratio(semitones / 4);
        for (var i = 0; i < formants.Length; i++)
        {
            formants[i].Tune(tone.Vowel.Formants[i].Geometric(Progress) * shift, FormantResonance);
        }

        foreach (ref var sample in block)
        {
            // All three read the same incoming sample, side by side, unlike the filters above,
            // which feed one another.
            sample = formants[0].Band(sample) - 0.7f * formants[1].Band(sample) + 0.35f * formants[2].Band(sample);
        }
    }

    private void ApplyLevel(Span<float> block)
    {
        // Ranges from 0 to the amount: a depth of 0.5 moves the gain between 1 and 0.5.
        var dip = tone.Tremolo is null ? 0 : (tone.Tremolo.Amount.Linear(Progress) - Swing(tone.Tremolo)) / 2;
        // Ramps from the level where the last block ended, so there is no jump between blocks.
        // From 0 to 0.8 over 32 samples, each step is 0.025.
        var step = (stroke.Envelope.At(Time) * (1 - dip) - level) / block.Length;
        foreach (ref var sample in block)
        {
            level += step;
            sample *= level;
        }
    }
}
