/*
 * Records a playthrough leg by leg, where the legs and their steps come from a YAML plan and each
 * leg is kept as a route file in the story folder. Create hands the parsed arguments to Run, which
 * goes through the legs in plan order, keeps a leg whose route still holds and has Record search
 * for the others. Each leg names the route before it as the one to continue, so the order of the
 * plan matters. The game itself is reached through the shared Stage.Current and Current.Save.
 */
using System.CommandLine;
using Tuvik.Game;
using Tuvik.Tools.Checks;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Solving;

/// <summary>Records one whole game from a plan, as a chain of routes that each continue the save of the one before.</summary>
internal static class JourneyCommand
{
    public static Command Create()
    {
        var plan = new Argument<string>("PLAN") { Description = "The legs of the journey and their steps." };
        var seconds = new Option<int>("--seconds") { Description = "How long to search for each step.", DefaultValueFactory = _ => 10 };
        var command = new Command("journey", "Record the legs of a whole game that have no working route.") { plan, seconds };
        command.SetAction(given => Run(given.GetRequiredValue(plan), TimeSpan.FromSeconds(given.GetValue(seconds))));
        return command;
    }

    private static int Run(string planPath, TimeSpan patience)
    {
        var content = new ContentLibrary(ContentLibrary.FindRoot());
        var stage = new Stage(TuvikGame.DefaultOptions(content));
        var world = WorldSurvey.Take(new ContentCheck(content), stage.Options.Scenes);
        string? earlier = null;
        try
        {
            foreach (var (name, steps) in Yaml.Parse(File.ReadAllText(planPath), planPath).Entries)
            {
                var path = Path.Combine(Route.Folder, "story", $"{name}.yaml");
                // The file test comes first because a missing route cannot be loaded. A route that
                // no longer holds is overwritten.
                if (!File.Exists(path) || !RouteOutcome.Holds(Route.Load(path), content))
                {
                    Record(new RoutePlayer(new Route { Continue = earlier }, content), steps, world, patience).Write(path);
                }

                Console.WriteLine($"{name}: ends in {Stage.Current.SceneName} with {Current.Save.totalCoins} coins");
                // Set for kept and recorded legs alike; only the first leg continues from null.
                earlier = path;
            }

            return 0;
        }
        catch (ContentException failure)
        {
            // One failed leg ends the journey, as later legs would have nothing to continue. Legs
            // already written stay, so another run can keep them.
            Console.WriteLine(failure.Message);
            return 1;
        }
    }

    private static Route Record(RoutePlayer player, Node steps, WorldSurvey world, TimeSpan patience)
    {
        var traveller = new Traveller(player, world, patience);
        try
        {
            steps.Items.ToList().ForEach(traveller.Take);
        }
        catch (ContentException)
        {
            // The unfinished inputs go to the temporary folder, not the story folder, where Run
            // would take them for the leg's route.
            var draft = Path.Combine(Path.GetTempPath(), "tuvik-unfinished-leg.yaml");
            player.Recording.Write(draft);
            Console.WriteLine($"To see where it stopped: shot {draft}");
            throw;
        }

        var save = Current.Save;
        // Only beaten bosses are listed, so the expectation says nothing of the others.
        var bosses = string.Join(", ", save.bossKilled.Where(boss => boss.Value).Select(boss => $"{boss.Key}: true"));
        var outcome = $"{{ scene: {Stage.Current.SceneName}, save: {{ totalCoins: {save.totalCoins}, "
            + $"activeTuvik: {save.activeTuvik}, bossKilled: {{ {bosses} }} }} }}";
        return player.Recording with { Expect = Yaml.Parse(outcome, steps.Place.File) };
    }
}
