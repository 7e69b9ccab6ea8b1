using Tuvik.Tools.Checks;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Solving;

/// <summary>Something that must be shown to be possible in a room.</summary>
/// <param name="From">The room from which the hero walks in; null starts him at his mark.</param>
internal sealed record Goal(SurveyedRoom Room, GoalKind Kind, string? From, RoomExit? Exit = null)
{
    private const float SpotReach = 0.3f;

    public Vector2 Spot { get; init; }

    /// <summary>Whether the hero must also have landed, so that play can go on from there.</summary>
    public bool EndsStanding { get; init; }

    /// <summary>Whether a boss's fight ends at the lesson on the form switch, whose key no search presses.</summary>
    public bool EndsAtLesson { get; init; }

    /// <summary>Whether it is won by fighting: the fight itself, or its coin, which takes one unbroken combo.</summary>
    public bool IsFought => Kind == GoalKind.Fight || (Kind == GoalKind.Coin && Room.IsFight);

    public string Name => Kind == GoalKind.Exit ? $"to-{Exit!.To}" : Kind.ToString().ToLowerInvariant();

    /// <summary>Where its route is kept.</summary>
    public string RoutePath => Path.Combine(Route.Folder, Room.File.Region.ToString().ToLowerInvariant(), $"{Room.Name}.{Name}.yaml");

    /// <summary>Whether reaching it pays a coin.</summary>
    public bool Pays => Kind is GoalKind.Crystals or GoalKind.Coin || (Kind == GoalKind.Fight && Room.Controller.forceBossScene);

    public Route? Recorded => File.Exists(RoutePath) ? Route.Load(RoutePath) : null;

    /// <summary>What a route of it must end with, in the form of a route's <c>expect</c>.</summary>
    public string Outcome => Kind switch
    {
        GoalKind.Exit => $"{{ scene: {Exit!.To} }}",
        GoalKind.Crystals => RoomHas("crystalsStats: 2"),
        GoalKind.Fight when Room.Controller.isArena => RoomHas("clearedArena: true"),
        GoalKind.Fight when Room.Controller.bossScene => $"{{ scene: {Stage.Current.SceneName}, save: {{ currentLives: {Current.Save.currentLives} }} }}",
        _ => RoomHas("tuvikCoinStats: 2"),
    };

    /// <summary>Whether the running game has reached it.</summary>
    public bool IsReached => Stage.Current.SceneName != Room.Name
        ? Stage.Current.SceneName == Exit?.To || (Kind == GoalKind.Fight && Room.Controller.bossScene)
        : (!EndsStanding || Current.Hero is { grounded: true, isDashing: false }) && Kind switch
        {
            GoalKind.Exit => false,
            GoalKind.Spot => Vector2.Distance(Current.Hero!.Position, Spot) <= SpotReach,
            GoalKind.Crystals => State.crystalsStats == SavedLevelData.Done,
            GoalKind.Fight when Room.Controller.isArena => State.clearedArena,
            GoalKind.Fight when Room.Controller.bossScene => EndsAtLesson && Current.Save.changeTuvikTutorialShowed,
            _ => State.tuvikCoinStats == SavedLevelData.Done,
        };

    private static SavedLevelData State => Current.Room._thisSceneSavedData;

    /// <summary>A room's goals. Each exit is reached from the one before it, so that together they join every pair.</summary>
    public static IEnumerable<Goal> AllOf(SurveyedRoom room)
    {
        var ways = room.File.Exits.Where(exit => !exit.IsOneWay).Select(exit => exit.To).ToList();
        foreach (var exit in room.File.Exits)
        {
            var before = exit.IsOneWay ? ways.FirstOrDefault() : ways[(ways.IndexOf(exit.To) + ways.Count - 1) % ways.Count];
            yield return new Goal(room, GoalKind.Exit, before == exit.To ? null : before, exit);
        }

        if (room.Contents.Crystals > 0)
        {
            yield return new Goal(room, GoalKind.Crystals, ways.FirstOrDefault());
        }

        if (room.IsFight)
        {
            yield return new Goal(room, GoalKind.Fight, ways.FirstOrDefault());
        }

        // A miniboss pays his coin for the win alone.
        if (room.HasCoin && !room.Controller.forceBossScene)
        {
            yield return new Goal(room, GoalKind.Coin, ways.FirstOrDefault());
        }
    }

    private string RoomHas(string state) => $"{{ rooms: {{ {Room.Name}: {{ {state} }} }} }}";
}
