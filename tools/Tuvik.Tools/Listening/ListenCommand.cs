/*
 * Renders the sound events that a user picks by path, and turns their measurements into a report
 * and an exit code. Run has Choose prepare the matching events, makes a Hearing of each in
 * parallel, then prints them in order. Faults go to the same ContentCheck that Choose used, so
 * problems from loading and from listening are listed together.
 */
using System.CommandLine;

namespace Tuvik.Tools.Listening;

/// <summary>The verb that renders sound events, measures them, and can save them as WAV files.</summary>
internal static class ListenCommand
{
    /// <summary>The most decibels by which two tracks may differ in loudness.</summary>
    private const float WidestTrackSpread = 3;

    private static readonly Argument<string> Text = new("TEXT")
    {
        Description = "Only the events whose path holds this text.",
        DefaultValueFactory = _ => "",
    };

    private static readonly Option<DirectoryInfo> Out = new("--out") { Description = "A folder to write WAV files to." };

    public static Command Create()
    {
        var command = new Command("listen", "Renders sounds and music, and measures them.") { Text, Out };
        command.SetAction(given => Run(given.GetRequiredValue(Text), given.GetValue(Out)));
        return command;
    }

    private static int Run(string text, DirectoryInfo? folder)
    {
        var check = new ContentCheck(new ContentLibrary(ContentLibrary.FindRoot()));
        // AsOrdered keeps the rows in the order Choose gave, though the events are rendered side
        // by side.
        var hearings = Choose(text, check).AsParallel().AsOrdered().Select(sound => new Hearing(sound, folder)).ToArray();
        Console.WriteLine(Hearing.Headings);
        foreach (var hearing in hearings)
        {
            Console.WriteLine(hearing);
            if (hearing.Fault is { } fault)
            {
                check.Report(hearing.Sound.Place, $"{hearing.Sound.Path} {fault}");
            }
        }

        // With no track chosen, DefaultIfEmpty supplies a single 0, so Max and Min do not throw
        // and the spread is 0.
        var tracks = hearings.Where(hearing => hearing.IsMusic).Select(hearing => hearing.Level).DefaultIfEmpty().ToArray();
        var spread = tracks.Max() - tracks.Min();
        foreach (var problem in check.Problems)
        {
            Console.WriteLine(problem);
        }

        Console.WriteLine($"{hearings.Length} events, tracks within {spread:0.0} dB, {check.Problems.Count} problems");
        // An empty choice fails too, as does a wide spread: tracks at -20 and -16.5 dB differ by
        // 3.5 and give 1.
        return check.Problems.Count == 0 && hearings.Length > 0 && spread <= WidestTrackSpread ? 0 : 1;
    }

    private static List<SoundEvent> Choose(string text, ContentCheck check)
    {
        var chosen = new List<SoundEvent>();
        var all = SoundBank.Inspect(check);
        foreach (var sound in all.Where(sound => sound.Path.Contains(text, StringComparison.OrdinalIgnoreCase)))
        {
            check.Try(() =>
            {
                sound.Prepare();
                // Adding comes after Prepare, so an event that fails to prepare is not rendered.
                chosen.Add(sound);
            });
        }

        return chosen;
    }
}
