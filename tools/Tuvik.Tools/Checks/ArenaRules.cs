/*
 * Checks one surveyed room, reporting what it finds to the shared check. Two rules hold for all
 * rooms; the fight and the pen are looked at only where an arena has exactly one totem that is not
 * clear. The pen is found by closing the exits with columns of seal cells and flooding the air
 * from the totem's foot. The flood must stay inside the grid and reach each portal.
 */
using Tuvik.Game.Enemies;
using Tuvik.Game.World.Arenas;
using Tuvik.Game.World.Pickups;
using Tuvik.Game.World.Storms;
using Cell = (int X, int Y);

namespace Tuvik.Tools.Checks;

/// <summary>Refuses an arena that could stay sealed or open too soon, and things that stand in the wrong kind of room.</summary>
internal sealed class ArenaRules(SurveyedRoom room, ContentCheck check)
{
    private const int FewestWaves = 3;

    private readonly RoomGrid grid = room.File.Grid;

    public void Check()
    {
        var totems = room.All<ArenaTeleporte>().Where(totem => !totem.isClear).ToArray();
        Require(!room.File.IsOnMap || !room.All<FormCrystal>().Any(), "a free form belongs in a development room");
        Require(totems.Length == (room.Controller is Arena ? 1 : 0), "an arena has one arena totem, and other rooms none");
        // A wrong count of totems is reported above; without a single totem there is no cell to
        // flood from, so the rest is skipped.
        if (room.Controller is Arena arena && totems is [var totem])
        {
            CheckFight(arena);
            CheckPen(arena, totem);
        }
    }

    /// <summary>
    /// The height is rounded to the nearest cell border, not cut off, so a foot resting a little
    /// below or above the ground's top gets the cell above it: (4.7, 2.98) and (4.7, 3.02) both
    /// give (4, 3).
    /// </summary>
    private static Cell CellOf(Vector2 foot) => ((int)MathF.Floor(foot.X), (int)MathF.Floor(foot.Y + 0.5f));

    private void Require(bool condition, string cause, Place? place = null)
    {
        if (!condition)
        {
            check.Report(place ?? room.Place, cause);
        }
    }

    private void CheckFight(Arena arena)
    {
        var hasStrays = room.All<BaseEnemy>().Any(enemy => enemy is { life: > 0 } and not Chest)
            || room.All<SandstormObjectSpawner>().Any();
        Require(!hasStrays, "every death counts toward the waves, so whatever can be killed must come out of a portal");
        Require(!room.Contents.HasOwnCoin, "an arena's coin is its full combo: it holds no cage or placed coin");
        if (room.File.IsOnMap)
        {
            Require(arena._arenaData.waves.Length >= FewestWaves, $"an arena has at least {FewestWaves} waves");
            Require(new GameSaveData().unlockedTeleport.ContainsKey(room.Name), "the save record knows no totem of this name");
        }
    }

    private void CheckPen(Arena arena, ArenaTeleporte totem)
    {
        var foot = CellOf(totem.Position);
        Require(grid.IsGround(foot.X, foot.Y - 1) && !grid.IsGround(foot.X, foot.Y), "the totem does not stand on the ground");

        var seals = room.Contents.Exits.SelectMany(exit => SealCells(CellOf(arena.SealPoint(exit)))).ToHashSet();
        // If the totem's foot is in the ground or on a seal, the pen is empty: the leak rule then
        // passes, and each portal is reported.
        var pen = Flood(foot, seals);
        Require(pen.All(IsInGrid), "the sealed arena is open to the outside: close the grid, or move the seals with doorOffset");
        foreach (var portal in arena.Portals)
        {
            var cell = CellOf(portal.spawnPosition);
            Require(pen.Contains(cell), $"the portal at {portal.spawnPosition} lies in the ground or beyond the hero's reach", arena.Place);
        }
    }

    private bool IsInGrid(Cell cell) => grid.Bounds.Contains(new Vector2(cell.X + 0.5f, cell.Y + 0.5f));

    private IEnumerable<Cell> SealCells(Cell foot)
    {
        foreach (var step in (int[])[-1, 1])
        {
            // Walks down, then up, from the seal point until ground or the grid's edge. The
            // starting cell comes out twice, which the caller's set absorbs; a start in the ground
            // yields nothing.
            for (var cell = foot; IsInGrid(cell) && !grid.IsGround(cell.X, cell.Y); cell.Y += step)
            {
                yield return cell;
            }
        }
    }

    /// <summary>The air that is joined to a cell, with the first cells beyond the grid wherever it leaks out.</summary>
    private HashSet<Cell> Flood(Cell start, HashSet<Cell> seals)
    {
        var (reached, open) = (new HashSet<Cell>(), new Stack<Cell>([start]));
        while (open.TryPop(out var cell))
        {
            // A cell beyond the grid is no wall, so it is kept as the sign of a leak, but its
            // neighbours are not opened; without that stop the flood would never end.
            var isWall = IsInGrid(cell) && (grid.IsGround(cell.X, cell.Y) || seals.Contains(cell));
            if (!isWall && reached.Add(cell) && IsInGrid(cell))
            {
                open.Push((cell.X - 1, cell.Y));
                open.Push((cell.X + 1, cell.Y));
                open.Push((cell.X, cell.Y - 1));
                open.Push((cell.X, cell.Y + 1));
            }
        }

        return reached;
    }
}
