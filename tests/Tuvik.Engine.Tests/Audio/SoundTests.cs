/*
 * Plays patches written as text and judges them by the samples that the mixer renders. Each test
 * builds a Speakers, which opens a stage with those patches, then drives the current Sounds and
 * listens. Sound time passes only while samples are heard, so calls made between two listenings
 * take effect at the same instant.
 */
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Tests.Audio;

public class SoundTests
{
    private const string Tone = "event:/Tone";

    private static Sounds Sounds => Sounds.Current;

    /// <summary>
    /// The layers differ widely in gain, filtering and drive, yet all must land in the same 2.5 dB
    /// range.
    /// </summary>
    [Theory]
    [InlineData("sine 300 0.5s gain=-30")]
    [InlineData("noise 0.5s bp=3000 q=9")]
    [InlineData("[saw 80 0.5s drive=9, pluck 0.5s, crackle 500 0.3s repeat=3]")]
    public void PatchesAreEquallyLoudWhateverTheyAreMadeOf(string layers)
    {
        var speakers = new Speakers($"{Tone}: {layers}");
        Sounds.Play(Tone);
        Assert.InRange(Acoustics.Decibels(Loudness.Greatest(speakers.Hear(0.5f))), -15.5f, -13);
    }

    [Fact]
    public void OneShotsOverlapAndAnInstanceRestarts()
    {
        var speakers = new Speakers($"{Tone}: {{ layers: sine 400 2s hold=1.8, vary: 0, room: 0, level: -12 }}");
        var instance = Sounds.Create(Tone);
        instance.Start();
        var one = speakers.Peak();
        // Starting again replaces the running sound, so the peak does not grow.
        instance.Start();
        Assert.Equal(one, speakers.Peak(), 0.002f);
        instance.StopNow();
        Assert.Equal(0, speakers.Peak(), 0.001f);

        // Two plays with no listening between them sound as one. The third comes 0.1 s later,
        // which is 40 whole cycles at 400 Hz, so it adds in phase and doubles the peak.
        Sounds.Play(Tone);
        Sounds.Play(Tone);
        Assert.Equal(one, speakers.Peak(), 0.002f);
        Sounds.Play(Tone);
        Assert.Equal(2 * one, speakers.Peak(), 0.004f);
    }

    /// <summary>
    /// The base of 200 Hz raised by 12 semitones gives 400. Rise at 1 is halfway along its range
    /// and adds 12 more, for 800. The instance's 50 is held to the range's end of 2, which adds 24
    /// for 1600, whatever the shared value becomes.
    /// </summary>
    [Fact]
    public void ParametersBendAPlayingSoundAndAnInstancesOwnValueWins()
    {
        var speakers = new Speakers($$"""
            base: sine 200
            {{Tone}}: { layers: base pitch=12, loop: 1, room: 0, bend: { Rise: 0>2 pitch=0>24 } }
            """);
        var instance = Sounds.Create(Tone);
        instance.Start();
        Assert.Equal(400, speakers.Hertz(), 2f);
        Sounds.Set("Rise", 1);
        Assert.Equal(800, speakers.Hertz(), 2f);
        instance.Set("Rise", 50);
        Sounds.Set("Rise", 0);
        Assert.Equal(1600, speakers.Hertz(), 2f);
    }

    [Theory]
    [InlineData("until: Done", "Done=1")]
    [InlineData("while: Going", "Going=0")]
    [InlineData("endedBy: event:/Stop", "event")]
    [InlineData("vary: 0", "scene")]
    public void ALoopGoesOnWithoutASeamUntilItIsEnded(string rule, string ending)
    {
        var speakers = new Speakers($$"""
            {{Tone}}: { layers: sine 333.3 vib=4.4:1, loop: 0.25, room: 0, release: 0.02, {{rule}} }
            event:/Stop: { layers: sine 0.01s, room: 0 }
            """);
        Sounds.Play(Tone);
        // Set before listening, so that neither the until nor the while rule ends the loop early.
        Sounds.Set("Done", 0);
        Sounds.Set("Going", 1);
        var level = speakers.Peak();
        var passes = speakers.Hear(0.6f);
        // More than two passes are heard. A gap at the seam would lower a chunk's peak, and a
        // click would show as a large step between neighbouring samples.
        Assert.All(passes.Chunk(180).SkipLast(1), cycle => Assert.InRange(Loudness.Peak(cycle) / level, 0.97f, 1.03f));
        Assert.True(passes.Zip(passes.Skip(1), (a, b) => MathF.Abs(a - b)).Max() < level * 0.06f);

        // Only endings written as name=value split in two; the others are an event or a change of
        // scene.
        if (ending.Split('=') is [var parameter, var value])
        {
            Sounds.Set(parameter, float.Parse(value));
        }
        else if (ending == "event")
        {
            Sounds.Play("event:/Stop");
        }
        else
        {
            Stage.Current.OpenScene("Test");
        }

        Assert.False(Sounds.IsLooping(Tone));
        Assert.Equal(0, speakers.Peak(), 0.001f);
    }

    [Fact]
    public void ACrowdDoesNotClipAndTheBusesAreApart()
    {
        // Sixty separate paths, because plays of a single path at one instant would merge.
        var paths = Enumerable.Range(1, 60).Select(number => $"event:/Loud{number}").ToList();
        var patches = paths.Select(path => $"{path}: {{ layers: sine 300 0.5s hold=0.4, room: 0 }}");
        var speakers = new Speakers(string.Join('\n', patches));
        paths.ForEach(Sounds.Play);
        Sounds.Music.Muted = true;
        Assert.InRange(Loudness.Peak(speakers.Hear(0.1f)), 0.8f, 0.99f);
        Sounds.Effects.Volume = 0;
        Assert.Equal(0, speakers.Peak(), 0.001f);
    }

    [Theory]
    [InlineData("event:/Other: sine 1s", "has no patch")]
    [InlineData("event:/Tone: sine 1s atack=1", "test.yaml:1: unknown option 'atack' (did you mean 'attack'?)")]
    [InlineData("thud: sine 1s\nevent:/Tone: thub", "test.yaml:2: unknown wave or base patch 'thub' (did you mean 'thud'?)")]
    [InlineData("event:/Tone: saw 100", "never ends")]
    [InlineData("a: b\nb: a\nevent:/Tone: a", "made of itself")]
    public void AMissingOrBrokenPatchFailsOnlyAStrictRun(string patches, string message)
    {
        // The stage opens even with a broken patch; the error comes when the sound is played.
        // Without Strict, starting it passes quietly and is not counted as a play.
        TestStage.Open("[]", ("sounds/test.yaml", patches));
        Assert.Contains(message, Assert.ThrowsAny<Exception>(() => Sounds.Play(Tone)).Message);

        TestStage.Open("[]", options => options with { Strict = false }, ("sounds/test.yaml", patches));
        Sounds.Create(Tone).Start();
        Assert.Equal(0, Sounds.TimesPlayed(Tone));
    }
}
