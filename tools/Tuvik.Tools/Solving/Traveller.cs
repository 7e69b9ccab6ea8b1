using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Tools.Checks;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Solving;

/// <summary>Plays one game on through many rooms, searching for the inputs of each step as it comes to it.</summary>
internal sealed class Traveller(RoutePlayer player, WorldSurvey world, TimeSpan patience)
{
    /// <summary>Searches for something that must be done, each with other dice.</summary>
    private const int Attempts = 4;

    private readonly HashSet<string> gleaned = [];

    private SurveyedRoom Here => world.Rooms[Stage.Current.SceneName];

    /// <summary>Carries out one step of a plan. docs/routes.md lists them.</summary>
    public void Take(Node step)
    {
        step.AllowOnly("play", "reach", "win", "form", "go", "collect", "coins");
        if (step["play"] is { } inputs)
        {
            InputRun.ReadAll(inputs).ToList().ForEach(player.Play);
        }
        else if (step["reach"] is { } point)
        {
            Insist(new Goal(Here, GoalKind.Spot, null) { Spot = point.AsVector() }, step.Place);
        }
        else if (step["win"] is { } kind)
        {
            var isFirstWin = !Current.Save.changeTuvikTutorialShowed;
            Insist(new Goal(Here, kind.AsEnum<GoalKind>(), null) { EndsAtLesson = isFirstWin }, step.Place);
        }
        else if (step["form"] is { } form)
        {
            PutOn(form.AsEnum<God.Tuviks>(), step.Place);
        }
        else if (step["go"] is { } target)
        {
            Walk(WayTo(room => room.Name == target.Text) ?? throw target.Error($"no way leads there from {Here.Name}"), step.Place);
        }
        else
        {
            Collect(step.Required("collect").AsEnum<Regions>(), step["coins"]?.AsInt() ?? int.MaxValue, step.Place);
        }
    }

    private static bool NeedsNoForm(Goal goal) => goal.Recorded is { Form: null };

    /// <summary>Steps the form selector to the right until he wears the form.</summary>
    private void PutOn(God.Tuviks form, Place place)
    {
        for (var steps = 0; Current.Save.activeTuvik != form; steps++)
        {
            if (steps == Enum.GetValues<God.Tuviks>().Length)
            {
                throw place.Error($"the selector does not offer {form}");
            }

            player.Play(10, Actions.STuvik);
            player.Play(4, Actions.STuvik, Actions.Right);
            player.Play(60);
        }
    }

    /// <summary>Goes from each room of a region to the nearest that is left, until the hero has enough coins.</summary>
    private void Collect(Regions region, int enough, Place place)
    {
        while (Current.Save.totalCoins < enough
            && WayTo(room => room.File.Region == region && room.Coins > 0 && !room.IsFight && !gleaned.Contains(room.Name)) is { } way)
        {
            Walk(way, place, glean: true);
            Glean(place);
        }
    }

    private void Walk(IEnumerable<RoomExit> way, Place place, bool glean = false)
    {
        foreach (var exit in way)
        {
            if (glean)
            {
                Glean(place);
            }

            WinFight(place);
            Insist(new Goal(Here, GoalKind.Exit, null, exit), place);
        }
    }

    private void WinFight(Place place)
    {
        if (Here.IsFight && new Goal(Here, GoalKind.Fight, null) is { IsReached: false } fight)
        {
            Insist(fight, place);
        }
    }

    /// <summary>Takes the room's coins if that is soon done. The combo goes first, while all its enemies stand.</summary>
    private void Glean(Place place)
    {
        if (!gleaned.Add(Here.Name))
        {
            return;
        }

        WinFight(place);
        foreach (var kind in new[] { GoalKind.Coin, GoalKind.Crystals })
        {
            if (new Goal(Here, kind, null) is { IsReached: false } goal && NeedsNoForm(goal))
            {
                Try(goal, attempt: 0);
            }
        }
    }

    private void Insist(Goal goal, Place place)
    {
        if (!Enumerable.Range(0, Attempts).Any(attempt => Try(goal, attempt)))
        {
            throw place.Error($"{goal.Room.Name} {goal.Name} was not reached");
        }
    }

    /// <summary>Searches once, and leaves the game as it was when nothing is found.</summary>
    private bool Try(Goal goal, int attempt)
    {
        // A recorded route's waypoints suit the entrance that it came by; for another they are only a second guess.
        var recorded = goal.Recorded;
        var isLed = (recorded?.From == Current.Save.lastLoadedScene) == (attempt % 2 == 0);
        var before = new Bookmark(player);
        var search = new Search(goal with { EndsStanding = true }, player, isLed && recorded is not null ? recorded.Waypoints : [], attempt);
        var found = search.Run(patience * (goal.Kind == GoalKind.Fight ? 5 : 1) * (1 + attempt));
        if (!found)
        {
            before.WindBack();
        }

        Console.WriteLine($"  {goal.Room.Name} {goal.Name}: {(found ? $"{Current.Save.totalCoins} coins" : $"not reached; {search.Nearest}")}");
        return found;
    }

    /// <summary>The exits to the nearest room that is wanted, leaving out those that need a form; null when there is none.</summary>
    private RoomExit[]? WayTo(Func<SurveyedRoom, bool> isWanted)
    {
        var seen = new HashSet<string> { Here.Name };
        var edge = new Queue<(SurveyedRoom Room, RoomExit[] Way)>([(Here, [])]);
        while (edge.TryDequeue(out var at))
        {
            if (isWanted(at.Room))
            {
                return at.Way;
            }

            foreach (var exit in at.Room.File.Exits.Where(exit => new Goal(at.Room, GoalKind.Exit, null, exit).Recorded?.Form is null))
            {
                if (world.Rooms.TryGetValue(exit.To, out var beyond) && seen.Add(exit.To))
                {
                    edge.Enqueue((beyond, [.. at.Way, exit]));
                }
            }
        }

        return null;
    }
}
