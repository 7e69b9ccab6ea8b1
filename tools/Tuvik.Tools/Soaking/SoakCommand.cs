/*
 * Builds the soak command and runs its random plays one after another. Create binds the options to
 * Run, which settles the list of scenes, gives every scene each seed in turn through a new
 * SoakRun, and prints the failures and a closing tally. The exit code is 0 only if no run failed.
 */
using System.CommandLine;
using System.Diagnostics;
using Tuvik.Game;

namespace Tuvik.Tools.Soaking;

/// <summary>Plays scenes at random, with no window, and reports what went wrong and how to see it again.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var scenes = new Argument<string[]>("SCENE")
        {
            Description = "Scenes, or the beginnings of their names; all of them when left out.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var seed = new Option<int>("--seed") { Description = "The first run's seed.", DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs") { Description = "Seeds to try in each scene.", DefaultValueFactory = _ => 1 };
        var seconds = new Option<int>("--seconds") { Description = "Seconds of play in a run.", DefaultValueFactory = _ => 60 };
        var trace = new Option<bool>("--trace") { Description = "Print what led up to a failure." };
        var command = new Command("soak", "Play scenes with random input, and fail if the game or the hero gets stuck.")
        {
            scenes, seed, runs, seconds, trace,
        };
        // The seeds are consecutive: --seed 5 --runs 3 plays 5, 6 and 7.
        command.SetAction(given => Run(
            given.GetValue(scenes) ?? [],
            Enumerable.Range(given.GetValue(seed), given.GetValue(runs)),
            given.GetValue(seconds),
            given.GetValue(trace)));
        return command;
    }

    private static int Run(string[] wanted, IEnumerable<int> seeds, int seconds, bool trace)
    {
        var content = new ContentLibrary(ContentLibrary.FindRoot());
        string[] all = [.. TuvikGame.DefaultOptions(content).Scenes.Names.Order(StringComparer.Ordinal)];
        // Every name is checked before any play, so a mistyped one ends the command at once with
        // code 1.
        if (wanted.FirstOrDefault(name => !Matching(name).Any()) is { } unknown)
        {
            Console.WriteLine($"No scene's name begins with '{unknown}'.");
            return 1;
        }

        var watch = Stopwatch.StartNew();
        var (runs, failed, played) = (0, 0, 0.0);
        // Overlapping beginnings can match the same scene, which Distinct keeps from being played
        // twice.
        foreach (var scene in wanted.Length == 0 ? all : wanted.SelectMany(Matching).Distinct())
        {
            foreach (var seed in seeds)
            {
                var run = new SoakRun(scene, seed, content);
                // Play returns exceptions as text, so one failed run does not stop the rest.
                if (run.Play(seconds) is { } failure)
                {
                    failed++;
                    Console.WriteLine(trace ? string.Join('\n', [.. run.Trace, failure]) : failure);
                    Console.WriteLine($"  repeat with: soak {scene} --seed {seed} --seconds {seconds} --trace");
                }

                runs++;
                // This has to be read before the next run, because SoakRun measures its length on
                // the same clock from zero.
                played += Clock.RealNow;
            }
        }

        var pace = played / watch.Elapsed.TotalSeconds;
        Console.WriteLine($"{runs} runs, {failed} failed, {played:0} s of play at {pace:0} × real time");
        return failed == 0 ? 0 : 1;

        // A full name stands for itself alone, even if longer names begin with it, so the printed
        // repeat command plays just the scene that failed.
        IEnumerable<string> Matching(string name) => all.Contains(name) ? [name] : all.Where(scene => scene.StartsWith(name));
    }
}
