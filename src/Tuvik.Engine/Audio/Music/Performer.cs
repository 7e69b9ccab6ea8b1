/*
 * Reads a player's line mark by mark and yields a note for each pitch that a mark stands for.
 * Follow first brings the chord and its voicing up to date, as PitchesOf relies on both, and then
 * timing, gain and pan are worked out. Chord, voicing and random touch last between calls, and
 * Play runs only as its result is enumerated, so sections must be enumerated in playing order.
 */
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Music;

/// <summary>Turns one player's marks into notes, leading each chord smoothly on from the one before.</summary>
internal sealed class Performer(Player player, Tonality key, Meter meter, int seed)
{
    private const float ChordWidth = 0.5f;
    private const int TomInterval = 5;

    private readonly Random touch = new(seed);
    private Chord? chord;
    private int[] voicing = [];

    /// <param name="sectionStart">Steps from the start of the piece.</param>
    public IEnumerable<Note> Play(Node line, Harmony harmony, double sectionStart)
    {
        foreach (var mark in Line.Read(line, harmony.Bars, meter))
        {
            Follow(harmony.At(mark.Step));
            var pitches = PitchesOf(mark, harmony, line.Place);
            var start = meter.SecondsAt(sectionStart + mark.Step);
            // The length is the gap between two swung times: with swing 0.5, a one-step note at
            // step 1 runs from 1.5 to 2, half a step, before Gate is applied.
            var seconds = (float)(meter.SecondsAt(sectionStart + mark.Step + mark.Steps) - start) * player.Gate;
            // Dividing by the root of the pitch count keeps a chord about as loud as a lone note.
            var gain = player.Gain * Acoustics.Gain(Stress(mark) - 1.5f * touch.NextSingle()) / MathF.Sqrt(pitches.Length);
            for (var i = 0; i < pitches.Length; i++)
            {
                var spread = pitches.Length == 1 ? 0 : ChordWidth * (i % 2 == 0 ? -1 : 1);
                var speakers = Acoustics.Pan(player.Pan + spread) * gain;
                yield return new Note(Acoustics.Samples(start + i * player.Strum), seconds, pitches[i], speakers, player);
            }
        }
    }

    private void Follow(Chord next)
    {
        if (next != chord)
        {
            (chord, voicing) = (next, next.Voice(player.Around, voicing));
        }
    }

    /// <summary>Decibels: the bar's first note leans in, and notes between the steps are lighter.</summary>
    private float Stress(Mark mark) => mark.Symbol switch
    {
        "X" => 3,
        "o" => -8,
        _ => mark.Step % meter.StepsPerBar == 0 ? 1 : mark.Step % 1 == 0 ? 0 : -1.5f,
    };

    /// <summary>
    /// A digit picks a voicing note, counted from 1, and rises an octave each time it runs past the
    /// end: with three notes, 5 gives index 1 plus 12 semitones.
    /// </summary>
    private int[] PitchesOf(Mark mark, Harmony harmony, Place place) => mark.Symbol switch
    {
        "x" or "X" or "o" or "m" => [player.Shift],
        "h" => [player.Shift + TomInterval],
        "l" => [player.Shift - TomInterval],
        "H" => voicing,
        "R" => [chord!.BassNear(player.Around)],
        "O" => [chord!.BassNear(player.Around) + 12],
        "T" => [chord!.OverBassNear(player.Around, 1)],
        "F" => [chord!.OverBassNear(player.Around, 2)],
        "N" => [Approach(harmony.At(mark.Step + mark.Steps))],
        [>= '1' and <= '9' and var digit] => [voicing[(digit - '1') % voicing.Length] + (digit - '1') / voicing.Length * 12],
        _ => [Written(mark.Symbol, place)],
    };

    /// <summary>The step of the scale that leads into the next chord's bass from the side of this one's.</summary>
    private int Approach(Chord next)
    {
        // In C major, going from C to F gives E, just below F. From E to F that would repeat E, so
        // G above is taken.
        var (from, to) = (chord!.BassNear(player.Around), next.BassNear(player.Around));
        var side = from > to ? 1 : -1;
        var near = key.Neighbour(to, side);
        return near == from ? key.Neighbour(to, -side) : near;
    }

    private int Written(string symbol, Place place)
    {
        var pitch = Acoustics.ReadNote(symbol) ?? throw place.Error($"'{symbol}' is no note, figure or drum stroke");
        key.Require(pitch, symbol, place);
        return player.Shift + (player.PlaysSecond ? chord!.Beneath(pitch) : pitch);
    }
}
