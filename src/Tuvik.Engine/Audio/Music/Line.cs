/*
 * Turns a text line into timed marks, with starts counted in steps from the section's beginning.
 * Bars splits the text and resolves repeats; Read cycles through those bars to fill the section,
 * parses each as strokes or symbols, and merges ties through Append. Harmony uses Bars alone and
 * reads the chords itself.
 */
namespace Tuvik.Engine.Audio.Music;

/// <summary>Reads what one player plays in a section: bars of notes, of figures over the chords, or of drum strokes.</summary>
internal static class Line
{
    private const string DrumMarks = ".oxXhml";

    /// <summary>Splits a line into its bars. "%" repeats the bar before.</summary>
    public static List<string> Bars(Node line)
    {
        var bars = new List<string>();
        foreach (var bar in line.Text.Split('|', StringSplitOptions.TrimEntries))
        {
            if (bar == "")
            {
                throw line.Error($"bar {bars.Count + 1} is empty");
            }

            bars.Add(bar == "%" && bars is [.., var last] ? last : bar);
        }

        return bars;
    }

    /// <summary>The marks of a line that repeats as often as needed to fill a section.</summary>
    public static List<Mark> Read(Node line, int sectionBars, Meter meter)
    {
        var bars = Bars(line);
        if (sectionBars % bars.Count != 0)
        {
            throw line.Error($"{bars.Count} bars do not go into the section's {sectionBars}");
        }

        var marks = new List<Mark>();
        for (var bar = 0; bar < sectionBars; bar++)
        {
            var text = bars[bar % bars.Count];
            var steps = 0.0;
            // A bar of drum marks alone is shared equally, so four marks in 16 steps last 4 each;
            // a space or any other character makes it symbols with their own lengths.
            foreach (var (symbol, length) in text.All(DrumMarks.Contains) ? Strokes(text, meter) : Symbols(text, line.Place))
            {
                Append(marks, new Mark(symbol, bar * meter.StepsPerBar + steps, length));
                steps += length;
            }

            // The tolerance admits rounded lengths: three of 1.33 make 3.99, which passes for 4.
            if (Math.Abs(steps - meter.StepsPerBar) > 0.02)
            {
                throw line.Error($"bar {bar + 1} has {steps:0.##} steps, not {meter.StepsPerBar}");
            }
        }

        // Rests go only now, since a tie after a rest must lengthen the rest and not the note
        // before it.
        marks.RemoveAll(mark => mark.Symbol == ".");
        return marks;
    }

    private static void Append(List<Mark> marks, Mark mark)
    {
        // The list spans the section, so a tie can lengthen a mark from the bar before.
        if (mark.Symbol == "-" && marks is [.., var tied])
        {
            marks[^1] = tied with { Steps = tied.Steps + mark.Steps };
        }
        else
        {
            marks.Add(mark);
        }
    }

    private static IEnumerable<(string, double)> Strokes(string bar, Meter meter) =>
        bar.Select(mark => (mark.ToString(), meter.StepsPerBar / bar.Length));

    private static IEnumerable<(string, double)> Symbols(string bar, Place place) =>
        bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word.Split(':', 2))
            .Select(halves => (halves[0], halves is [_, var steps] ? Node.Of(place, steps).AsDouble() : 1));
}
