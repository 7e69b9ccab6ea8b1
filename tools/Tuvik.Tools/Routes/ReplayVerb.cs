/*
 * Expands the given paths into route files and plays them one after another against one shared
 * content library. Run drives the loop, prints the failures and sums up; Replay plays one route
 * and turns its outcome, or an exception, into a list of failures, so a broken route does not stop
 * the rest. Play time is added up through a ref parameter.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tuvik.Tools.Routes;

/// <summary>Plays routes with no window and checks their outcome.</summary>
internal static class ReplayVerb
{
    public static Command Create()
    {
        var paths =
            new Argument<string[]>("FILE") { Description = "Routes, or folders of them.", Arity = ArgumentArity.OneOrMore };
        var command = new Command("replay", "Play recorded inputs with no window and check their outcome.") { paths };
        command.SetAction(given => Run(given.GetRequiredValue(paths), new ContentLibrary(ContentLibrary.FindRoot())));
        return command;
    }

    private static int Run(string[] paths, ContentLibrary content)
    {
        var watch = Stopwatch.StartNew();
        var (routes, failed, seconds) = (0, 0, 0.0);
        foreach (var file in paths.SelectMany(FilesAt))
        {
            var failures = Replay(file, content, ref seconds);
            failures.ForEach(Console.WriteLine);
            routes++;
            // Counts a route once however many failures it has: three add 1, none adds 0.
            failed += Math.Sign(failures.Count);
        }

        var speed = seconds / watch.Elapsed.TotalSeconds;
        Console.WriteLine($"{routes} routes, {failed} failed, {seconds:0} s of play at {speed:0} × real time");
        // Playing no routes, as with an empty folder, also gives 1.
        return routes > 0 && failed == 0 ? 0 : 1;
    }

    /// <summary>Whether the route is a room's own, ROOM.GOAL.yaml, whose leaps must be fair.</summary>
    private static bool IsOfOneRoom(string file, Route route) =>
        Route.GoalOf(file) is not null && Path.GetFileName(file).StartsWith($"{route.Scene}.", StringComparison.Ordinal);

    /// <summary>
    /// A path that is no folder passes through unchecked, so a missing file becomes a failure in
    /// Replay.
    /// </summary>
    private static IEnumerable<string> FilesAt(string path) => Directory.Exists(path)
        ? Directory.EnumerateFiles(path, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : [path];

    private static List<string> Replay(string file, ContentLibrary content, ref double secondsPlayed)
    {
        try
        {
            var route = Route.Load(file);
            var player = RoutePlayer.Play(route, content);
            using var stage = player.Stage;
            // Reached only once the play has ended, so a route that throws earlier adds no time.
            secondsPlayed += Clock.RealNow;
            var failures = route.Expect is { } expect ? RouteOutcome.Failures(expect) : [];
            var hardest = player.Jumps.HardestSoFar;
            // With no measured leap the comparison with null is false, and a hard route's limit is
            // infinite, so neither fails here.
            if (IsOfOneRoom(file, route) && hardest?.Share > route.MostShare)
            {
                failures.Add($"{file}: a jump takes {hardest}, more than {route.MostShare} of the reach");
            }
            else
            {
                Console.WriteLine($"{file}: hardest jump {hardest?.ToString() ?? "none"}");
            }

            return failures;
        }
        catch (Exception mistake) when (mistake is ContentException or IOException)
        {
            // Avoids naming the file twice when the message already starts with it.
            return [mistake.Message.StartsWith(file) ? mistake.Message : $"{file}: {mistake.Message}"];
        }
        catch (Exception fault)
        {
            return [$"{file}: at tick {Clock.Ticks}: {fault}"];
        }
    }
}
