using Tuvik.Engine.Audio.Mixing;
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Tests.Audio;

/// <summary>A stage with some sound files, and an ear at its mixer.</summary>
internal sealed class Speakers
{
    private readonly Mixer mixer = new();

    public Speakers(string patches, params (string Path, string Text)[] files)
    {
        var stage = TestStage.Open("[]", options => options with { Mixer = mixer }, [("sounds/test.yaml", patches), .. files]);
        foreach (var sound in SoundBank.Of(stage.Content).Events.Values)
        {
            sound.Prepare();
        }
    }

    /// <summary>The left speaker's next samples.</summary>
    public float[] Hear(float seconds)
    {
        var both = new float[2 * Acoustics.Samples(seconds)];
        mixer.Render(both);
        return [.. both.Where((_, index) => index % 2 == 0)];
    }

    /// <summary>The peak once any change has settled.</summary>
    public float Peak() => Loudness.Peak(Hear(0.1f).AsSpan(Acoustics.Samples(0.05f)));

    /// <summary>The frequency of a plain tone.</summary>
    public float Hertz(float seconds = 0.2f)
    {
        var samples = Hear(seconds);
        var rises = Enumerable.Range(500, samples.Length - 500).Where(i => samples[i - 1] < 0 && samples[i] >= 0).ToArray();
        return (rises.Length - 1f) * Acoustics.SampleRate / (rises[^1] - rises[0]);
    }
}
