using Tuvik.Game.Story.Creatures;
using Tuvik.Game.World.Pickups;

namespace Tuvik.Game.Framework.Rooms;

/// <summary>What a room holds, found when it wakes. Saved flags are indexed by the order of these lists.</summary>
public sealed class RoomContents
{
    public const string NpcPointName = "NpcPoint";
    public const string TeleportPointName = "TeleportPoint";
    public const string HealingPointName = "HealingPoint";

    public RoomContents(IEnumerable<Entity> roots)
    {
        Entity[] entities = [.. roots.SelectMany(root => root.Subtree())];
        Component[] components = [.. entities.SelectMany(entity => entity.Components)];
        Exits = [.. components.OfType<Exit>()];
        PersistentObjects = [.. components.OfType<PersistentObject>()];
        Chests = [.. components.OfType<Chest>()];
        Crystals = components.OfType<CollectableCrystal>().Count();
        ComboCoin = components.OfType<SceneComboCoin>().FirstOrDefault();
        Cage = components.OfType<Jail>().FirstOrDefault();
        NpcPoint = Array.Find(entities, entity => entity.Name == NpcPointName);
        TeleportPoint = Array.Find(entities, entity => entity.Name == TeleportPointName);
        HealingPoint = Array.Find(entities, entity => entity.Name == HealingPointName);
    }

    public IReadOnlyList<Exit> Exits { get; }

    public IReadOnlyList<PersistentObject> PersistentObjects { get; }

    public IReadOnlyList<Chest> Chests { get; }

    public int Crystals { get; }

    public Jail? Cage { get; }

    public bool HasCage => Cage is not null;

    public SceneComboCoin? ComboCoin { get; }

    public bool HasPlacedCoin => ComboCoin is not null;

    /// <summary>Whether it has a placed coin or a cage, either of which pays the coin that a full combo would.</summary>
    public bool HasOwnCoin => HasCage || HasPlacedCoin;

    public Entity? NpcPoint { get; }

    public Entity? TeleportPoint { get; }

    public Entity? HealingPoint { get; }
}
