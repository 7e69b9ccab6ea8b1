/*
 * Maps a parameter's value to a share of its range and reads that share off each optional contour
 * to change a tuning; Apply returns a new Tuning, which can be passed to a further bend.
 */
using Tuvik.Engine.Audio.Mixing;
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio;

/// <summary>How a parameter colours a sound over a range of its values, written "0>1 pitch=0>12".</summary>
internal sealed class Bend
{
    private readonly Contour range;
    private readonly Contour? pitch;
    private readonly Contour? volume;
    private readonly Contour? filter;
    private readonly Contour? pan;

    public Bend(string parameter, Node line)
    {
        Parameter = parameter;
        var words = new Words(line);
        range = Words.ToContour(words.Take(), words.ToNumber) ?? throw line.Error("expected the parameter's range, as in 0>1");
        pitch = words.Numbers("pitch");
        volume = words.Numbers("volume");
        filter = words.Frequencies("filter");
        pan = words.Numbers("pan");
        words.Finish();
    }

    public string Parameter { get; }

    public Tuning Apply(Tuning tuning, float value)
    {
        // With range 0>1 and pitch 0>12, a value of 0.5 adds 6 semitones. An absent contour
        // changes nothing: it adds 0, or offers an infinite cutoff that cannot lower the minimum.
        var share = Calc.InverseLerp(range.First, range.Last, value);
        return new Tuning(
            tuning.Semitones + (pitch?.Linear(share) ?? 0),
            tuning.Decibels + (volume?.Linear(share) ?? 0),
            MathF.Min(tuning.Cutoff, filter?.Geometric(share) ?? float.PositiveInfinity),
            tuning.Pan + (pan?.Linear(share) ?? 0));
    }
}
