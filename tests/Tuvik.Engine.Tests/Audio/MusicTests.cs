/*
 * Plays short written tunes through the mixer and measures the pitch that comes out. Play builds a
 * two-bar track around one solo line and starts it; the tests then listen step by step, or expect
 * the line to be refused with a message.
 */
namespace Tuvik.Engine.Tests.Audio;

public class MusicTests
{
    /// <summary>A step lasts a quarter of a second, and the chords are Am, then F.</summary>
    private static Speakers Play(string line, string instrument = "sine release=0.005", string player = "")
    {
        var speakers = new Speakers("", ("music/instruments.yaml", $"plain: {instrument}"), ("music/tracks/Tune.yaml", $$"""
            key: A minor
            tempo: 120
            meter: [1, 2]
            band: { solo: plain room=0 around=a4 {{player}} }
            form: [A]
            sections:
              A:
                chords: Am | F
                solo: {{line}}
            """));
        Sounds.Current.Play("event:/Music/Tune");
        return speakers;
    }

    /// <summary>
    /// Four steps fill the two bars. In the first case -:1 holds e5 for one more step, so 659 comes
    /// twice.
    /// </summary>
    [Theory]
    [InlineData("a4 e5 | -:1 c5", "", new[] { 440, 659, 659, 523 })]
    [InlineData("R N | T F", "", new[] { 440, 392, 440, 523 })]
    [InlineData("1 3 | 1 4", "", new[] { 330, 523, 349, 698 })]
    [InlineData("a4 e5 | %", "second octave=1", new[] { 659, 1047, 698, 1047 })]
    public void ALineIsPlayedInTuneAndInTimeOnEveryPass(string line, string player, int[] hertz)
    {
        var speakers = Play(line, player: player);
        // The list is heard twice to cover the repeat. Each round takes 0.2 s to measure and 0.05
        // s to pass, exactly one step, so the listening never drifts from the notes.
        foreach (var expected in hertz.Concat(hertz))
        {
            Assert.Equal(expected, speakers.Hertz(0.2f), 2f);
            speakers.Hear(0.05f);
        }
    }

    [Fact]
    public void APluckedStringIsInTune() => Assert.Equal(880, Play("a5:2", "pluck 2s lp=x1").Hertz(), 2f);

    [Theory]
    [InlineData("a4 b4 | c5:3", "Tune.yaml:9: bar 2 has 3 steps, not 2")]
    [InlineData("a4 c#5", "'c#5' lies outside A minor")]
    [InlineData("a4:2 | % | %", "3 bars do not go into the section's 2")]
    public void SlipsAreRefused(string line, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Play(line)).Message);
}
