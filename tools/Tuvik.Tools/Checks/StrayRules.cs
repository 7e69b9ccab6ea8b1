using Tuvik.Game;
using Tuvik.Game.Enemies;
using Tuvik.Game.Framework.Saves;
using Tuvik.Game.World.Portals;

namespace Tuvik.Tools.Checks;

/// <summary>
/// Plays every room whose enemies make up a full combo for a while, with the hero held where he starts, and reports each
/// of those enemies that leaves the grid or ends up where the hero cannot come: its room's full combo could never be won.
/// </summary>
internal sealed class StrayRules(ContentCheck check)
{
    private const int Seconds = 90;

    private const int LookEvery = 15;

    /// <summary>An enemy is within reach if open space lies this close to its collider.</summary>
    private const float Reach = 0.5f;

    public void Check(WorldSurvey world)
    {
        foreach (var room in world.Rooms.Values.Where(room => room.FullCombo > 0))
        {
            check.Try(() => Check(room.File));
        }
    }

    /// <summary>Plays one room, and reports the enemies that strayed.</summary>
    public void Check(RoomFile room)
    {
        var stage = TuvikGame.Start(TuvikGame.DefaultOptions(check.Content), new LaunchOptions { Scene = room.Name });
        stage.Tick();
        if (Current.Hero is not { } hero)
        {
            return;
        }

        var (start, grid) = (hero.Position, room.Grid);
        var open = OpenCells(grid, start);
        var watched = stage.FindAll<BaseEnemy>().Where(enemy => enemy.CountsTowardCombo).ToList();
        for (var tick = 1; tick <= Seconds * Clock.TicksPerSecond && stage.SceneName == room.Name; tick++)
        {
            Hold(start);
            stage.Tick();
            if (tick % LookEvery != 0)
            {
                continue;
            }

            foreach (var enemy in watched.Where(enemy => enemy.Exists()).ToArray())
            {
                if (!grid.Bounds.Contains(enemy.Position) || !Touches(enemy, open))
                {
                    var where = grid.Bounds.Contains(enemy.Position) ? "out of the hero's reach" : "outside the grid";
                    var at = $"{enemy.Position.X:0.#},{enemy.Position.Y:0.#} after {Clock.Now:0.#} s";
                    check.Report(room.Node.Place, $"the {enemy.Entity.Name} is {where} at {at}, so its full combo can never be won");
                    watched.Remove(enemy);
                }
            }
        }
    }

    /// <summary>Keeps the hero standing where he started, and alive, whatever comes at him.</summary>
    private static void Hold(Vector2 start)
    {
        if (Current.Hero is { } hero)
        {
            hero.Position = start;
            hero._rigidbody.Velocity = Vector2.Zero;
        }

        Current.Save.currentHP = GameSaveData.FullHP;
    }

    /// <summary>The cells that can be reached through open space and portals from where the hero stands.</summary>
    private static HashSet<(int X, int Y)> OpenCells(RoomGrid grid, Vector2 from)
    {
        var portals = Stage.Current.FindAll<QuanticPortal>()
            .Where(portal => portal.target is not null)
            .ToLookup(portal => CellOf(portal.Position), portal => CellOf(portal.target!.Position));
        var bounds = grid.Bounds;
        var first = CellOf(from);
        var (open, next) = (new HashSet<(int X, int Y)> { first }, new Queue<(int X, int Y)>([first]));
        while (next.TryDequeue(out var cell))
        {
            (int X, int Y)[] around = [(cell.X + 1, cell.Y), (cell.X - 1, cell.Y), (cell.X, cell.Y + 1), (cell.X, cell.Y - 1)];
            foreach (var (x, y) in around.Concat(portals[cell]))
            {
                var inside = x >= bounds.Min.X && x < bounds.Max.X && y >= bounds.Min.Y && y < bounds.Max.Y;
                if (inside && !grid.IsGround(x, y) && open.Add((x, y)))
                {
                    next.Enqueue((x, y));
                }
            }
        }

        return open;
    }

    /// <summary>The cell above a point on a floor.</summary>
    private static (int X, int Y) CellOf(Vector2 point) => ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y + Reach));

    private static bool Touches(BaseEnemy enemy, HashSet<(int X, int Y)> open)
    {
        var area = (enemy.Entity.Get<Collider>()?.Bounds ?? new Rect(enemy.Position, enemy.Position)).Grown(Reach);
        for (var x = (int)MathF.Floor(area.Min.X); x < area.Max.X; x++)
        {
            for (var y = (int)MathF.Floor(area.Min.Y); y < area.Max.Y; y++)
            {
                if (open.Contains((x, y)))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
