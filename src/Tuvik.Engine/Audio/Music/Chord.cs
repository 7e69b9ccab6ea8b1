using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Music;

/// <summary>A chord symbol such as "F#m7" or "G/B". Pitches are semitones above middle C.</summary>
internal sealed class Chord
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim7"] = [0, 3, 6, 9],
        ["add9"] = [0, 4, 7, 2],
    };

    private readonly int[] tones;
    private readonly int bass;

    public Chord(string symbol, Tonality key, Place place)
    {
        var halves = symbol.Split('/');
        var quality = halves[0].AsSpan();
        var root = Acoustics.ReadLetter(ref quality) ?? throw place.Error($"'{symbol}' is no chord");
        var intervals = Qualities.GetValueOrDefault(quality.ToString())
            ?? throw place.Unknown("kind of chord", quality.ToString(), Qualities.Keys);
        tones = [.. intervals.Select(interval => Tonality.InOctave(root + interval))];
        bass = halves is [_, var below] ? Tonality.ReadLetter(below, place) : root;
        foreach (var tone in tones.Append(bass))
        {
            key.Require(tone, symbol, place);
        }
    }

    /// <summary>The bass note in the octave round a pitch.</summary>
    public int BassNear(int pitch) => AtOrAbove(pitch - 5, bass);

    /// <summary>The chord's third (degree 1) or fifth (2) above its bass.</summary>
    public int OverBassNear(int pitch, int degree) => AtOrAbove(BassNear(pitch) + 1, tones[degree]);

    /// <summary>The highest note of the chord that lies at least a third below a melody's.</summary>
    public int Beneath(int pitch) => tones.Max(tone => AtOrAbove(pitch - 14, tone));

    /// <summary>The close position that moves least from the one before and stays near a register.</summary>
    public int[] Voice(int around, int[] before) =>
        Enumerable.Range(around - 10, 12)
            .Select(lowest => tones.Select(tone => AtOrAbove(lowest, tone)).Order().ToArray())
            .MinBy(voicing => Movement(before, voicing) + Math.Abs(voicing.Average() - around))!;

    private static int Movement(int[] from, int[] to) => from is [] ? 0 : to.Sum(note => from.Min(old => Math.Abs(note - old)));

    private static int AtOrAbove(int floor, int tone) => floor + Tonality.InOctave(tone - floor);
}
