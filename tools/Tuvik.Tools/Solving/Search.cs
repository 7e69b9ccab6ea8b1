using System.Diagnostics;
using Tuvik.Game.Framework.Input;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Solving;

/// <summary>
/// Looks for inputs that reach a goal, knowing nothing of the mechanics: it keeps the quickest way to every situation
/// met so far, returns to a promising one, and plays on from there at random.
/// </summary>
internal sealed class Search
{
    private const int TriesPerVisit = 5;
    private const int MovesPerTry = 5;
    private const int MostBookmarks = 120;

    /// <summary>Cells of distance that each fruitless visit adds to a place.</summary>
    private const float VisitCost = 2.5f;

    /// <summary>The chance of going back to less progress, in case the furthest is a dead end.</summary>
    private const double RetreatChance = 0.3;

    private const double PauseChance = 0.12;

    private readonly Goal goal;
    private readonly float mostShare;
    private readonly RoutePlayer player;
    private readonly Judge judge;
    private readonly Random dice;
    private readonly Dictionary<int, Stop> quickest = [];
    private readonly SortedList<int, PriorityQueue<Stop, float>> byProgress = [];
    private readonly Queue<Stop> bookmarked = [];

    /// <param name="player">At the point from which to search.</param>
    /// <param name="mostShare">The largest share of the hero's reach that a leap of what is found may take.</param>
    public Search(Goal goal, RoutePlayer player, IReadOnlyList<Vector2> waypoints, int seed, float mostShare = float.PositiveInfinity)
    {
        (this.goal, this.player, this.mostShare, dice) = (goal, player, mostShare, new Random(seed));
        judge = new Judge(goal, waypoints);
        Best = new Stop(null, default, judge.Assess(default)) { Bookmark = new Bookmark(player) };
        Keep(Best);
    }

    /// <summary>Where it came nearest.</summary>
    public string Nearest =>
        $"progress {Best.Standing.Progress}, {Best.Standing.Distance} cells from the next step, at {Best.Position.X:0.#},{Best.Position.Y:0.#}";

    private Stop Best { get; set; }

    /// <summary>Searches for some time. On success the game stands at the goal, and the player holds the inputs.</summary>
    public bool Run(TimeSpan patience)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < patience;)
        {
            var stop = Choose();
            var bookmark = BookmarkAt(stop);
            for (var i = 0; i < TriesPerVisit; i++)
            {
                bookmark.WindBack();
                if (TryFrom(stop))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private Stop Choose()
    {
        var tier = byProgress.Count - 1;
        while (tier > 0 && dice.NextDouble() < RetreatChance)
        {
            tier--;
        }

        var stops = byProgress.GetValueAtIndex(tier);
        var stop = stops.Dequeue();
        while (quickest[stop.Standing.Situation] != stop && stops.Count > 0)
        {
            stop = stops.Dequeue();
        }

        stop.Visits++;
        stops.Enqueue(stop, CostOf(stop));
        return stop;
    }

    private float CostOf(Stop stop)
    {
        // In a fight, outlasting an attack is a step forward; elsewhere time is only lost.
        var seconds = (float)(stop.Tick - stop.Standing.ProgressedAt) / Clock.TicksPerSecond;
        return stop.Standing.Distance + VisitCost * stop.Visits + (goal.IsFought ? -3 * seconds : 0.3f * seconds);
    }

    private Bookmark BookmarkAt(Stop stop)
    {
        if (stop.Bookmark is { } known)
        {
            return known;
        }

        var way = new Stack<Move>();
        var from = stop;
        for (; from.Bookmark is null; from = from.Before!)
        {
            way.Push(from.Move);
        }

        from.Bookmark.WindBack();
        while (way.TryPop(out var move))
        {
            Play(move);
        }

        bookmarked.Enqueue(stop);
        if (bookmarked.Count > MostBookmarks)
        {
            bookmarked.Dequeue().Bookmark = null;
        }

        return stop.Bookmark = new Bookmark(player);
    }

    private bool TryFrom(Stop stop)
    {
        for (var i = 0; i < MovesPerTry; i++)
        {
            var mayTalk = judge.WantsTalk && Current.Input.currentControllerMap == GameInputManager.ControllerMapType.InteractNPC;
            var move = i == 0 && dice.NextDouble() < PauseChance ? Move.Pause(dice) : Move.Random(dice, stop.Standing.Heading, mayTalk);
            if (!Play(move) || judge.IsLost || IsTooHard(player.Jumps.Hardest))
            {
                return false;
            }

            if (goal.IsReached)
            {
                return !IsTooHard(player.Jumps.HardestSoFar);
            }

            stop = new Stop(stop, move, judge.Assess(stop.Standing));
            Keep(stop);
        }

        return false;
    }

    private bool IsTooHard(Jump? jump) => jump is not null && jump.Share > mostShare;

    /// <summary>Plays a move, and clicks through any talk that it starts. False when the talk does not end.</summary>
    private bool Play(Move move)
    {
        const int MostPages = 600;
        move.Play(player);
        for (var page = 0; Current.Input.currentControllerMap == GameInputManager.ControllerMapType.UI && !goal.IsReached; page++)
        {
            if (page == MostPages)
            {
                return false;
            }

            player.Play(2, Actions.UIConfirm);
            player.Play(28);
        }

        return true;
    }

    private void Keep(Stop stop)
    {
        var standing = stop.Standing;
        if (quickest.TryGetValue(standing.Situation, out var rival) && rival.Tick <= stop.Tick && rival.Visits < TriesPerVisit)
        {
            return;
        }

        // A situation that has often led nowhere is given another moment: the first may have been doomed or ill timed.
        stop.Visits = rival?.Visits ?? 0;
        quickest[standing.Situation] = stop;
        byProgress.TryAdd(standing.Progress, new PriorityQueue<Stop, float>());
        byProgress[standing.Progress].Enqueue(stop, CostOf(stop));
        if ((standing.Progress, -standing.Distance).CompareTo((Best.Standing.Progress, -Best.Standing.Distance)) > 0)
        {
            Best = stop;
        }
    }

    /// <summary>A moment that some moves lead to.</summary>
    private sealed class Stop(Stop? before, Move move, Standing standing)
    {
        public Stop? Before { get; } = before;

        public Move Move { get; } = move;

        public Standing Standing { get; } = standing;

        public long Tick { get; } = Clock.Ticks;

        public Vector2 Position { get; } = Current.Hero!.Position;

        public int Visits { get; set; }

        public Bookmark? Bookmark { get; set; }
    }
}
