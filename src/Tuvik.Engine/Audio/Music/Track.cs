/*
 * Wraps a Score in a Lazy, so that the piece and its instruments are read at the first use of
 * Score, Seconds or Build, and the result is kept.
 */
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Music;

/// <summary>A piece of music as a sound event. Its file is read only when something wants to hear it.</summary>
public sealed class Track : SoundEvent
{
    internal const string Folder = "music/tracks";

    private const string InstrumentFile = "music/instruments.yaml";
    private const float FadeOutSeconds = 1.2f;

    /// <summary>
    /// A failed read is kept too: later uses throw the same exception again.
    /// </summary>
    private readonly Lazy<Score> score;

    internal Track(string name, string file, ContentLibrary content)
        : base($"event:/Music/{name}", ContentLibrary.PlaceOf(file), loops: true, FadeOutSeconds) =>
        score = new Lazy<Score>(() => new Score(content.ReadYaml(file), content.Load(InstrumentFile, ReadInstruments)));

    public override float Seconds => Score.Length / (float)Acoustics.SampleRate;

    internal Score Score => score.Value;

    private protected override void Build()
    {
        foreach (var instrument in Score.Notes.Select(note => note.Player.Instrument).Distinct())
        {
            // Only the reading matters: StartNotes also reads Gains, in the midst of rendering, so
            // work tied to a first reading can be done here instead.
            _ = instrument.Gains;
        }
    }

    private static Dictionary<string, Instrument> ReadInstruments(ContentLibrary content, string file) =>
        content.ReadYaml(file).Entries.ToDictionary(entry => entry.Key, entry => new Instrument(entry.Value));
}
