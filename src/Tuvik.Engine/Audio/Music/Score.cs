/*
 * Builds the whole piece at once: key, meter and band first, then the notes of each section in the
 * order of the form. The running step count places each section after the last, and the performers
 * live through the whole form, so voicings lead on across sections. The notes are then sorted and
 * cut to the loop length, as TrackChannel needs.
 */
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Music;

/// <summary>A piece of music, read from its file into one list of notes in order of time.</summary>
internal sealed class Score
{
    /// <summary>Decibels that put a usual band a little below the effects.</summary>
    private const float BandLevel = -12;

    public Score(Node piece, IReadOnlyDictionary<string, Instrument> instruments)
    {
        piece.AllowOnly("key", "borrows", "tempo", "meter", "swing", "gain", "band", "form", "sections");
        var key = new Tonality(piece.Required("key"), piece["borrows"]);
        var meter = new Meter(piece);
        // The seat number seeds the player's random touch, so a piece sounds alike at each
        // reading, but reordering the band changes it.
        var band = piece.Required("band").Entries
            .Select((member, seat) => (member.Key, new Performer(new Player(member.Value, instruments), key, meter, seat)))
            .ToDictionary();

        var notes = new List<Note>();
        var steps = 0.0;
        foreach (var section in Form(piece))
        {
            section.AllowOnly(["chords", .. band.Keys]);
            var harmony = new Harmony(section.Required("chords"), key, meter);
            foreach (var (name, line) in section.Without("chords").Entries.Where(entry => !entry.Value.IsNull))
            {
                notes.AddRange(band[name].Play(line, harmony, steps));
            }

            steps += harmony.Bars * meter.StepsPerBar;
        }

        Length = Acoustics.Samples(meter.SecondsOf(steps));
        // Lines are appended one after another, so their notes need sorting; strumming can push a
        // note past the end, where it is dropped.
        Notes = [.. notes.Where(note => note.Start < Length).OrderBy(note => note.Start)];
        Gain = Acoustics.Gain(BandLevel + (piece["gain"]?.AsFloat() ?? 0));
        EchoDelay = Acoustics.Samples(meter.SecondsOf(1.5));
        // TrackChannel reads Notes[nextNote] without a check, so the list must hold at least one
        // note.
        if (Notes.Length == 0)
        {
            throw piece.Error("the piece has no notes");
        }
    }

    public Note[] Notes { get; }

    /// <summary>Samples before it repeats.</summary>
    public int Length { get; }

    public float Gain { get; }

    /// <summary>Samples between echoes, which keep time with the piece.</summary>
    public int EchoDelay { get; }

    private static IEnumerable<Node> Form(Node piece)
    {
        var sections = piece.Required("sections");
        return piece.Required("form").Items
            .Select(name => sections[name.Text] ?? throw name.Place.Unknown("section", name.Text, sections.Entries.Keys));
    }
}
