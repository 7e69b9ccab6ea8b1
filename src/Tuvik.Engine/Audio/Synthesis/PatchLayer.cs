/*
 * Parses one line of a patch and renders it onto a tape. The constructor takes the words in turn
 * and resolves a base patch through the callback, so a circular or unknown base fails while
 * reading, not while playing. LayerStack asks each layer for its end to find its own length, then
 * has each mix itself in. A layer on a base first renders that whole stack into a recording, which
 * its own tone then shapes, so rendering recurses through the bases.
 */
namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>One line of a patch: a tone or a base patch, placed in time, levelled, and perhaps repeated.</summary>
internal sealed class PatchLayer
{
    private const float LoopOverlap = 0.05f;
    private const float HeldAttack = 0.02f;
    private const float HeldRelease = 0.15f;

    private readonly LayerStack? basePatch;
    private readonly float start;
    private readonly Contour pitch;
    private readonly Repeats repeats;
    private readonly Modulation? echo;
    private readonly uint seed;

    /// <param name="findBase">Gives the base patch of a name that is no wave.</param>
    public PatchLayer(Node line, Func<string, Place, LayerStack> findBase)
    {
        var words = new Words(line);
        var source = words.Take() ?? throw line.Error("expected a wave or a base patch");
        basePatch = Waves.TryGetValue(source, out var wave) ? null : findBase(source, line.Place);
        // The source is taken before this, so a base name that ends in s is not read as a length.
        // "0.3s" gives 0.3.
        Length = words.Take(word => word.EndsWith('s')) is { } length ? words.ToPositive(length[..^1]) : null;
        Tone = new Tone(basePatch is null ? wave : Wave.Recorded, words);
        Gain = Acoustics.Gain(words.Number("gain") ?? 0);
        start = MathF.Max(0, words.Number("at") ?? 0);
        pitch = words.Numbers("pitch") ?? new Contour(0);
        repeats = new Repeats(words);
        echo = words.Modulation("echo");
        words.Finish();
        // Hashing the text by hand gives a line the same noise in every run, which .NET's
        // randomized string hash would not.
        seed = line.Text.Aggregate(17u, (hash, letter) => hash * 31 + letter);
        // MixInto repeats the echo until its share falls to 0.01, so a share of 1 would never end.
        // At 0.8 there are 20 passes.
        if (echo is { Amount.First: <= 0 or > 0.8f })
        {
            throw line.Error("an echo's share must lie between 0 and 0.8");
        }
    }

    /// <summary>
    /// Recorded is left out because it marks a layer on a base patch and cannot be written as a
    /// wave.
    /// </summary>
    public static IReadOnlyDictionary<string, Wave> Waves { get; } =
        Enum.GetValues<Wave>().Where(wave => wave != Wave.Recorded).ToDictionary(wave => wave.ToString().ToLowerInvariant());

    public Tone Tone { get; }

    public float Gain { get; }

    /// <summary>The written length of one stroke, in seconds.</summary>
    public float? Length { get; }

    /// <summary>The time at which the layer ends; null when it lasts as long as it is held.</summary>
    public float? End => repeats.IsEndless ? null : start + repeats.Seconds + StrokeSeconds;

    /// <summary>
    /// A written length overrides that of the base. Null means held: a wave without a length, or a
    /// base that is itself held.
    /// </summary>
    private float? StrokeSeconds => Length ?? basePatch?.Seconds;

    public void MixInto(Tape tape, Take take)
    {
        var index = 0u;
        foreach (var (offset, semitones, gain) in repeats.In(take, seed))
        {
            var time = start * take.Stretch + offset;
            var samples = RenderStroke(take, time, semitones, seed + index++);
            // Each stroke is measured afresh, so its loudness comes from the written gains and not
            // from its wave or pitch.
            var level = Gain * gain * Loudness.GainToStandard(samples);
            tape.Add(samples, time, level);
            for (var (pass, share) = (1, echo?.Amount.First ?? 0); share > 0.01f; pass++, share *= echo.Amount.First)
            {
                tape.Add(samples, time + pass * echo!.Rate, level * share);
            }

            // Handed over only now, because the echoes above read the same samples.
            take.Spares?.Keep(samples);
        }
    }

    private float[] RenderStroke(Take take, float time, float semitones, uint strokeSeed)
    {
        var loops = take.Loops && StrokeSeconds is null;
        // A held stroke lasts to the end of the take, but at least 0.15 seconds: starting at 0.95
        // in a take of 1, it gets 0.15, not 0.05.
        var seconds = StrokeSeconds * take.Stretch ?? (loops ? take.Seconds : MathF.Max(take.Seconds - time, HeldRelease));
        var from = semitones + pitch.First + take.PitchAt(time);
        var to = semitones + pitch.Last + take.PitchAt(time + seconds);
        // The base is stretched to fit: one of 0.5 seconds played for 1 gets a stretch of 2. A
        // held base has no length to compare and gets 1.
        var recording = basePatch?.Render(new Take(seconds, loops, seconds / basePatch.Seconds ?? 1, from, to) { Spares = take.Spares });
        // A loop is rendered 0.05 seconds too long, so that its fading end can overlap its rising
        // start.
        var envelope = loops
            ? new Envelope(LoopOverlap, 0, float.PositiveInfinity, seconds, LoopOverlap)
            : EnvelopeOf(recording?.Length / (float)Acoustics.SampleRate ?? seconds, take.Stretch);
        var sweepSeconds = Tone.SweepSeconds * take.Stretch ?? seconds;
        var samples = ToneVoice.Render(Tone, new Stroke(envelope, sweepSeconds, from, to, strokeSeed, loops ? seconds : 0), recording, take.Spares);
        if (recording is not null)
        {
            take.Spares?.Keep(recording);
        }

        return samples;
    }

    /// <summary>
    /// A wave with a length dies away by itself, and a held one stays level until its release. A
    /// recording already carries the envelopes of its own layers, so by default it only gets short
    /// edges against clicks.
    /// </summary>
    private Envelope EnvelopeOf(float seconds, float stretch)
    {
        var held = basePatch is null && Length is null;
        var decays = basePatch is null && Length is not null;
        var attack = Tone.Attack * stretch ?? (held ? HeldAttack : Envelope.Edge);
        // Half the stroke is the limit, so the release never begins before time 0: a held stroke
        // of 0.2 seconds is let go at 0.1.
        var release = MathF.Min(Tone.Release * stretch ?? (held ? HeldRelease : Envelope.Edge), seconds / 2);
        return new Envelope(attack, Tone.Hold * stretch, decays ? seconds : float.PositiveInfinity, seconds - release, release);
    }
}
