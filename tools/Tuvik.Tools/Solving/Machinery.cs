using Tuvik.Game.World.Doors;
using Tuvik.Game.World.Movables;
using Tuvik.Game.World.Platforms;
using Tuvik.Game.World.Portals;

namespace Tuvik.Tools.Solving;

/// <summary>What a room's buttons, doors and portals mean for the way through it.</summary>
internal sealed class Machinery
{
    /// <summary>A platform further away than this makes no difference to the hero's situation.</summary>
    private const float NearbyRange = 6;

    private readonly RoomGrid grid;
    private readonly Component[] buttons;
    private readonly Door[] doors = [.. Stage.Current.FindAll<Door>()];
    private readonly CoinDoor? coinDoor = Stage.Current.Find<CoinDoor>();
    private readonly MovableBlock[] gates = [.. Stage.Current.FindAll<MovableBlock>().Where(block => !block.autoStart)];
    private readonly (Vector2, Vector2)[] portals;
    private readonly Component[] carriers;
    private readonly Dictionary<int, Distances> distancesByBars = [];

    public Machinery(RoomGrid grid)
    {
        var all = Stage.Current.FindAll<Component>().ToArray();
        this.grid = grid;
        buttons = [.. all.Where(thing => thing is FloorButton or LabButton)];
        carriers = [.. all.Where(thing => thing is MovingPlatform or PlatformStoneWarior or MovableBlock)];
        portals = [.. all.OfType<QuanticPortal>().Select(portal => (portal.Position, (portal.target ?? portal).Position))];
    }

    /// <summary>A bit for each button that is down.</summary>
    public ulong ButtonsDown =>
        buttons.Index().Aggregate(0ul, (bits, button) => IsDown(button.Item) ? bits | 1ul << button.Index : bits);

    public bool IsAtCoinDoor => coinDoor is { isNearTuvik: true };

    /// <summary>The distances as they are now, round shut doors and through portals.</summary>
    public Distances Survey()
    {
        Rect[] bars =
        [
            .. doors.Where(door => !door.doorIsOpened).Select(door => door.Doorway),
            .. gates.Where(gate => gate is { IsWaiting: true, blockCollider.Enabled: true })
                .Select(gate => gate.blockCollider.Bounds),
        ];
        var key = bars.Aggregate(0, (hash, bar) => HashCode.Combine(hash, Vector2.Round(bar.Min), Vector2.Round(bar.Max)));
        if (!distancesByBars.TryGetValue(key, out var distances))
        {
            distancesByBars[key] = distances = new Distances(grid, bars, portals);
        }

        return distances;
    }

    /// <summary>Where there are buttons to press: those never tried, or failing that all that are up.</summary>
    public IEnumerable<Vector2> ButtonsLeft(ulong tried, Func<Vector2, bool> isReachable)
    {
        var up = buttons.Index().Where(button => !IsDown(button.Item) && isReachable(SpotOf(button.Item))).ToArray();
        var untried = Array.FindAll(up, button => (tried >> button.Index & 1) == 0);
        return (untried.Length > 0 ? untried : up).Select(button => SpotOf(button.Item));
    }

    /// <summary>Lab buttons that were never tried: one may work a lift, which bars nothing and yet is needed.</summary>
    public IEnumerable<Vector2> UntriedLabButtons(ulong tried) => buttons.Index()
        .Where(button => button.Item is LabButton && (tried >> button.Index & 1) == 0)
        .Select(button => SpotOf(button.Item));

    public void AddTo(ref HashCode situation, Vector2 hero)
    {
        situation.Add(ButtonsDown);
        foreach (var carrier in carriers.Where(carrier => Vector2.Distance(carrier.Position, hero) < NearbyRange))
        {
            situation.Add(Vector2.Round(carrier.Position / 2));
        }
    }

    private static bool IsDown(Component button) => button is FloorButton { pressed: true } or LabButton { pressed: true };

    /// <summary>The cell in front of a button, whichever way it faces.</summary>
    private static Vector2 SpotOf(Component button) => button.Position + button.Entity.Up / 2;
}
