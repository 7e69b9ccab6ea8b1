/*
 * Searches for button inputs that reach the goals of the named rooms and writes each find to the
 * goal's route file. Run expands the arguments to rooms, lists the goals of each and hands them
 * one by one to Solve. Solve passes over a goal whose recorded route still holds; otherwise it
 * plays the opening from StartOf, lets a Search carry on with the same player, and replays the
 * result before writing it. Options that are left out mostly fall back to the recorded route, so a
 * new search begins much as the old one did.
 */
using System.CommandLine;
using System.Diagnostics;
using Tuvik.Game;
using Tuvik.Tools.Checks;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Solving;

/// <summary>Finds and records a route for each goal of some rooms that has none that works.</summary>
internal sealed class SolveCommand(ParseResult given, ContentLibrary content)
{
    private static readonly Argument<string[]> Rooms = new("ROOM") { Description = "Rooms, or folders under rooms/.", Arity = ArgumentArity.OneOrMore };
    private static readonly Option<string> Only = new("--goal") { Description = "Just this goal: crystals, coin, fight, to-ROOM, or 'to' for all exits." };
    /// <summary>
    /// BaseTuvik is stored as no form at all, so naming it here is the way to drop the form of a
    /// recorded route.
    /// </summary>
    private static readonly Option<God.Tuviks?> Form = new("--form") { Description = "The form to play in." };
    /// <summary>
    /// When left out, a coin, crystals or fight goal keeps the recorded entrance, even a null one,
    /// while an exit goal takes the goal's own From.
    /// </summary>
    private static readonly Option<string> From = new("--from") { Description = "Walk in from this room; 'start' begins at the hero's mark." };
    private static readonly Option<string> Save = new("--save") { Description = "Values of the save record, such as '{ totalCoins: 100 }'." };
    private static readonly Option<string> Via = new("--via") { Description = "Points to pass first, such as '4,2 18,9'." };
    /// <summary>
    /// Defaults to "10" and is not taken from the recorded route, unlike the form, save and
    /// waypoints.
    /// </summary>
    private static readonly Option<string> Opening = new("--opening") { Description = "Inputs to play before searching." };
    private static readonly Option<int> Seconds = new("--seconds") { Description = "How long to search for each goal.", DefaultValueFactory = _ => 20 };
    private static readonly Option<int> Dice = new("--dice") { Description = "Seeds the search, to make it try other ways." };
    private static readonly Option<bool> Again = new("--again") { Description = "Search even where the recorded route still works." };
    /// <summary>
    /// Can only switch hardness on: a recorded route that is hard stays hard without it.
    /// </summary>
    private static readonly Option<bool> Hard = new("--hard") { Description = "Allow leaps beyond a fair share of the reach, for a coin or the crystals." };

    public static Command Create()
    {
        var command = new Command("solve", "Search for inputs that reach a room's goals, and record them.")
        {
            Rooms, Only, Form, From, Save, Via, Opening, Seconds, Dice, Again, Hard,
        };
        command.SetAction(given => new SolveCommand(given, new ContentLibrary(ContentLibrary.FindRoot())).Run());
        return command;
    }

    /// <summary>
    /// Returns 0 only if at least one goal was matched and none failed, so a misspelt --goal that
    /// matches nothing gives 1, as does one miss among three.
    /// </summary>
    private int Run()
    {
        var (goals, failed) = (0, 0);
        foreach (var name in given.GetRequiredValue(Rooms).SelectMany(RoomsIn))
        {
            foreach (var goal in GoalsOf(name))
            {
                goals++;
                failed += Solve(goal) ? 0 : 1;
            }
        }

        Console.WriteLine($"{goals} goals, {failed} not reached");
        return goals > 0 && failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// A name that is itself a room wins over a folder of the same name.
    /// </summary>
    private IEnumerable<string> RoomsIn(string name) => RoomFile.Find(name, content) is null
        ? content.FilesIn($"{RoomFile.Folder}/{name}").Select(path => RoomFile.At(path, content).Name)
        : [name];

    private Goal[] GoalsOf(string name)
    {
        using var stage = new Stage(TuvikGame.DefaultOptions(content));
        var check = new ContentCheck(content);
        // A room that cannot be inspected throws, which ends the whole run instead of counting as
        // one failed goal.
        var copy = check.Inspect(stage.Options.Scenes.Load(name)) ?? throw new InvalidOperationException(string.Join('\n', check.Problems));
        // Matches a full name or a prefix that ends at a hyphen: "to" selects "to-CAVE" but not
        // "total".
        var only = given.GetValue(Only);
        return [.. Goal.AllOf(new SurveyedRoom(RoomFile.Find(name, content)!, copy, content))
            .Where(goal => only is null || goal.Name == only || goal.Name.StartsWith($"{only}-"))];
    }

    private bool Solve(Goal goal)
    {
        var recorded = goal.Recorded;
        // Counts as reached without printing anything, and is judged by the share that the route
        // itself allows.
        if (recorded is not null && !given.GetValue(Again) && RouteOutcome.Holds(recorded, content, recorded.MostShare))
        {
            return true;
        }

        var watch = Stopwatch.StartNew();
        var start = StartOf(goal, recorded);
        // Hardness may come from the recorded route as well as the option, so this looks at the
        // merged start, before any time goes into playing.
        if (start.Hard && !Route.MayBeHard(goal.Name))
        {
            Console.WriteLine($"{goal.Room.Name} {goal.Name}: only a coin or the crystals may be hard");
            return false;
        }

        var player = RoutePlayer.Play(start, content);
        var search = new Search(goal, player, start.Waypoints, given.GetValue(Dice), start.MostShare);
        if (!search.Run(TimeSpan.FromSeconds(given.GetValue(Seconds))))
        {
            Console.WriteLine($"{goal.Room.Name} {goal.Name}: NOT REACHED; nearest: {search.Nearest}");
            return false;
        }

        // The clock is read before the check below, which plays the route again.
        var (route, played) = (player.Recording with { Expect = Yaml.Parse(goal.Outcome, goal.RoutePath) }, Clock.RealNow);
        // Only a route that repeats is written; on failure the earlier recording stays as it was.
        if (!RouteOutcome.Holds(route, content, route.MostShare))
        {
            Console.WriteLine($"{goal.Room.Name} {goal.Name}: NOT REACHED; what was found does not repeat, so play depends on more than its inputs");
            return false;
        }

        route.Write(goal.RoutePath);
        Console.WriteLine($"{goal.Room.Name} {goal.Name}: {played:0.0} s of play, found in {watch.Elapsed.TotalSeconds:0.0} s");
        return true;
    }

    /// <summary>How the route begins: as the options say, else as the route that it replaces did.</summary>
    private Route StartOf(Goal goal, Route? recorded) => new()
    {
        Scene = goal.Room.Name,
        From = given.GetValue(From) switch
        {
            "start" => null,
            null when recorded is not null && goal.Kind != GoalKind.Exit => recorded.From,
            var room => room ?? goal.From,
        },
        Via = given.GetValue(Via) ?? recorded?.Via,
        Hard = given.GetValue(Hard) || recorded?.Hard == true,
        Form = (given.GetValue(Form) ?? recorded?.Form) is { } form and not God.Tuviks.BaseTuvik ? form : null,
        Save = given.GetValue(Save) is { } save ? Yaml.Parse(save, Save.Name) : recorded?.Save,
        Inputs = [.. InputRun.ReadAll(Node.Of(new Place(Opening.Name), given.GetValue(Opening) ?? "10"))],
    };
}
