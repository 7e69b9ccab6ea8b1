using Tuvik.Game.Story.Stores.Screens;
using Tuvik.Tools.Solving;

namespace Tuvik.Tools.Checks;

/// <summary>The rules of the world as a whole: its totals, its variety, and the proof that it can be played.</summary>
internal sealed class WorldRules(WorldSurvey world)
{
    private const int LeastBasicCoins = 220;

    /// <summary>Two grids are nearly the same when this share of the cells that are air in either is air in both.</summary>
    private const float NearlySame = 0.94f;

    /// <summary>What the map trader's counters count up to.</summary>
    private static IReadOnlyDictionary<Regions, int> CoinsDue => UrsulaCanvas.RegionCoins;

    private readonly Goal[] goals = [.. world.Mapped.SelectMany(Goal.AllOf)];

    public string Figures =>
        $"coins: {string.Join(", ", CoinsDue.Keys.Select(region => $"{region} {world.CoinsOf(region)}"))}; {BasicCoins} need no form";

    private int BasicCoins => goals.Count(goal =>
        goal.Pays && CoinsDue.Keys.Any(goal.Room.CountsIn) && goal.Recorded is { Form: null });

    public IEnumerable<string> Problems() => [.. Totals(), .. CutOff(), .. Twins(), .. Unproved()];

    private static float Likeness(RoomGrid a, RoomGrid b, bool mirrored)
    {
        var (both, either) = (0, 0);
        for (var column = 0; column < a.Columns; column++)
        {
            for (var y = RoomGrid.Origin; y < RoomGrid.Origin + a.Rows; y++)
            {
                var inA = !a.IsGround(RoomGrid.Origin + column, y);
                var inB = !b.IsGround(RoomGrid.Origin + (mirrored ? b.Columns - 1 - column : column), y);
                both += inA && inB ? 1 : 0;
                either += inA || inB ? 1 : 0;
            }
        }

        return (float)both / either;
    }

    private IEnumerable<string> Totals()
    {
        foreach (var (region, due) in CoinsDue.Where(entry => world.CoinsOf(entry.Key) != entry.Value))
        {
            yield return $"content/{RoomFile.FolderOf(region)}: it pays {world.CoinsOf(region)} coins, not {due}";
        }

        var save = new GameSaveData();
        if (world.Cages != save.unlockedAnimals.Count)
        {
            yield return $"content/rooms: there are {world.Cages} cages for {save.unlockedAnimals.Count} creatures";
        }

        foreach (var arena in save.unlockedTeleport.Keys.Except(world.Mapped.Select(room => room.Name)))
        {
            yield return $"content/rooms: the arena {arena} is on no map";
        }

        if (BasicCoins < LeastBasicCoins)
        {
            yield return $"tests/routes: {BasicCoins} coins are won in the basic form, fewer than {LeastBasicCoins}";
        }
    }

    /// <summary>Exits lead everywhere from the first room and the evil gate, except to the fights that gates lead to.</summary>
    private IEnumerable<string> CutOff()
    {
        var reached = new HashSet<string>();
        var edge = new Stack<string>([RoomNames.FirstRoom, RoomNames.FirstEvilRoom]);
        while (edge.TryPop(out var name))
        {
            if (reached.Add(name) && world.Rooms.TryGetValue(name, out var room))
            {
                room.File.Exits.ToList().ForEach(exit => edge.Push(exit.To));
            }
        }

        return world.Mapped.Where(room => !room.Controller.bossScene && !reached.Contains(room.Name))
            .Select(room => $"{room.Place}: no exits lead here");
    }

    /// <summary>A boss's room takes its shape from its fight, so plain halls may be alike there.</summary>
    private IEnumerable<string> Twins()
    {
        var rooms = world.Mapped.Where(room => room.Controller is { bossScene: false, forceBossScene: false }).ToArray();
        return
            from entry in rooms.Index()
            from other in rooms.Take(entry.Index)
            let a = entry.Item.File.Grid
            let b = other.File.Grid
            where Math.Abs(a.Columns - b.Columns) <= 1 && Math.Abs(a.Rows - b.Rows) <= 1
            where MathF.Max(Likeness(a, b, mirrored: false), Likeness(a, b, mirrored: true)) >= NearlySame
            select $"{entry.Item.Place}: its grid is nearly that of {other.Name}";
    }

    private IEnumerable<string> Unproved() =>
        goals.Where(goal => goal.Recorded is null).Select(goal => $"{goal.Room.Place}: its goal '{goal.Name}' has no route");
}
