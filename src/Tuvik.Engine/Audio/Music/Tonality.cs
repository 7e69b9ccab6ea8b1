/*
 * Turns a key such as 'F# minor' into pitch classes from 0 to 11 and checks or finds pitches
 * against them, with octaves dropped before each comparison. Require accepts scale and borrowed
 * notes alike, while Neighbour walks a semitone at a time and stops only on the scale itself.
 * Every mode has seven notes, so that walk ends.
 */
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Music;

/// <summary>The notes that a piece may use: those of its scale, and those it says it borrows.</summary>
internal sealed class Tonality
{
    private static readonly Dictionary<string, int[]> Modes = new()
    {
        ["major"] = [0, 2, 4, 5, 7, 9, 11],
        ["lydian"] = [0, 2, 4, 6, 7, 9, 11],
        ["mixolydian"] = [0, 2, 4, 5, 7, 9, 10],
        ["minor"] = [0, 2, 3, 5, 7, 8, 10],
        ["dorian"] = [0, 2, 3, 5, 7, 9, 10],
        ["phrygian"] = [0, 1, 3, 5, 7, 8, 10],
        ["harmonic"] = [0, 2, 3, 5, 7, 8, 11],
        ["hijaz"] = [0, 1, 4, 5, 7, 8, 10],
    };

    private readonly string name;
    private readonly int[] scale;
    private readonly int[] borrowed;

    public Tonality(Node key, Node? borrows)
    {
        name = key.Text;
        if (name.Split(' ') is not [var tonic, var mode])
        {
            throw key.Error("expected a tonic and a mode, as in 'F# minor'");
        }

        var steps = Modes.GetValueOrDefault(mode) ?? throw key.Place.Unknown("mode", mode, Modes.Keys);
        // Sums past the octave wrap round: for F# (6) in minor, step 8 gives 14, which becomes 2,
        // or D. The array is therefore not sorted, and only membership counts.
        scale = [.. steps.Select(step => InOctave(ReadLetter(tonic, key.Place) + step))];
        borrowed = [.. borrows?.Items.Select(note => InOctave(ReadLetter(note.Text, note.Place))) ?? []];
    }

    /// <summary>A pitch without its octave, from 0 for C to 11.</summary>
    public static int InOctave(int pitch) => (pitch % 12 + 12) % 12;

    /// <summary>
    /// Reading moves the text past the letter, so the emptiness test must come second; it rejects
    /// leftovers such as the octave in 'c4'.
    /// </summary>
    public static int ReadLetter(ReadOnlySpan<char> text, Place place) =>
        Acoustics.ReadLetter(ref text) is { } letter && text.IsEmpty ? letter : throw place.Error("expected a note's letter");

    public void Require(int pitch, string written, Place place)
    {
        if (!scale.Contains(InOctave(pitch)) && !borrowed.Contains(InOctave(pitch)))
        {
            throw place.Error($"'{written}' lies outside {name}; list the note under 'borrows' if that is meant");
        }
    }

    /// <summary>The next note of the scale above (direction 1) or below (-1) a pitch.</summary>
    public int Neighbour(int pitch, int direction) =>
        scale.Contains(InOctave(pitch + direction)) ? pitch + direction : Neighbour(pitch + direction, direction);
}
