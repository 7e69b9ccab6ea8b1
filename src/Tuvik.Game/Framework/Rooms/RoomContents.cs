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
        persistentObjects = [.. components.OfType<PersistentObject>()];
        pinatas = [.. components.OfType<Chest>()];
        Crystals = components.OfType<CollectableCrystal>().Count();
        collectableComboCoin = components.OfType<SceneComboCoin>().FirstOrDefault();
        _jail = components.OfType<Jail>().FirstOrDefault();
        NpcPoint = Array.Find(entities, entity => entity.Name == NpcPointName);
        TeleportPoint = Array.Find(entities, entity => entity.Name == TeleportPointName);
        HealingPoint = Array.Find(entities, entity => entity.Name == HealingPointName);
    }

    public IReadOnlyList<Exit> Exits { get; }

    public IReadOnlyList<PersistentObject> persistentObjects { get; }

    public IReadOnlyList<Chest> pinatas { get; }

    public int Crystals { get; }

    public Jail? _jail { get; }

    public bool HasCage => _jail is not null;

    public SceneComboCoin? collectableComboCoin { get; }

    public bool HasPlacedCoin => collectableComboCoin is not null;

    /// <summary>Whether it has a placed coin or a cage, either of which pays the coin that a full combo would.</summary>
    public bool HasOwnCoin => HasCage || HasPlacedCoin;

    public Entity? NpcPoint { get; }

    public Entity? TeleportPoint { get; }

    public Entity? HealingPoint { get; }

    /// <summary>Gives each object its saved state. Flags that no longer fit the room start afresh.</summary>
    public void Restore(SavedLevelData state)
    {
        state.interactedObject = Fitted(state.interactedObject, persistentObjects.Count);
        for (var i = 0; i < persistentObjects.Count; i++)
        {
            persistentObjects[i].Live()?.SetObjectProps(state.interactedObject[i], i);
        }

        _jail?.SetJail(state.openedJail);
        state.openedPinata = Fitted(state.openedPinata, pinatas.Count);
        for (var i = 0; i < pinatas.Count; i++)
        {
            pinatas[i].SetPinata(state.openedPinata[i], i);
        }

        if (state.tuvikCoinStats == SavedLevelData.Done)
        {
            collectableComboCoin?.DestroyIt();
        }
    }

    private static bool[] Fitted(bool[] flags, int count) => flags.Length == count ? flags : new bool[count];
}
