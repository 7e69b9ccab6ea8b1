/*
 * Steps through a patch's samples at a rate set by the pitch, from a position that Rewind resets
 * and Render carries from block to block.
 */
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Mixing;

/// <summary>Plays a patch's recording at any pitch.</summary>
internal sealed class PatchChannel(Random chance) : Channel
{
    private readonly PackedSamples.Reader reader = new();
    private Filter filter;
    private double position;
    private float variation;

    private Patch Patch => (Patch)Sound!;

    protected override void Rewind()
    {
        (filter, position) = (default, 0);
        // Drawn once per start, between minus and plus the patch's Variation, so the detuning
        // holds for the whole playing.
        variation = Patch.Variation * (2 * chance.NextSingle() - 1);
    }

    protected override bool Render(StereoBlock block)
    {
        var patch = Patch;
        var samples = patch.Samples!;
        var rate = Acoustics.Ratio(Tuning.Semitones + variation);
        var filtered = float.IsFinite(Tuning.Cutoff);
        filter.Tune(Tuning.Cutoff);
        for (var i = 0; i < block.Length; i++, position += rate)
        {
            // The end is tested before wrapping, as the remainder below is always short of the
            // length and would make every patch loop.
            if (position >= samples.Length && !patch.Loops)
            {
                return false;
            }

            position %= samples.Length;
            var sample = reader.At(samples, position);
            block.Left[i] = block.Right[i] = filtered ? filter.Low(sample) : sample;
            block.Room[i] = block.Left[i] * patch.Room;
        }

        return true;
    }
}
