/*
 * Collects the talk areas of each surveyed room, which ZoneOf works out per behaviour, and reports
 * to the content check each pair that overlaps.
 */
using Tuvik.Game.Bosses.Gates;
using Tuvik.Game.Finale;
using Tuvik.Game.Story.Quests;
using Tuvik.Game.Story.Shrines;
using Tuvik.Game.Story.Stores;
using Tuvik.Game.Story.Tomes;
using Tuvik.Game.UI.Skins;
using Tuvik.Game.World.Doors;

namespace Tuvik.Tools.Checks;

/// <summary>
/// No two things that answer the talk button share ground: one press would work both, and leaving one ends both.
/// </summary>
internal sealed class TalkZoneRules(WorldSurvey world, ContentCheck check)
{
    public void Check()
    {
        foreach (var room in world.Rooms.Values)
        {
            var zones = room.All<Behaviour>().Select(thing => (thing.Entity, Area: ZoneOf(thing)))
                .Where(zone => zone.Area is not null).ToArray();
            foreach (var (index, (entity, area)) in zones.Index())
            {
                // Taking only the zones before this one reports a pair once and keeps a zone from
                // meeting itself: index 2 is compared with 0 and 1.
                foreach (var (other, _) in zones.Take(index).Where(zone => zone.Area!.Value.Overlaps(area!.Value)))
                {
                    check.Report(room.Place,
                        $"the talk zones of {other.Name} and {entity.Name} overlap near x = {entity.Position.X}");
                }
            }
        }
    }

    /// <summary>
    /// Null, for another type or a missing collider, takes the thing out of the comparison.
    /// </summary>
    private static Rect? ZoneOf(Behaviour thing) => thing switch
    {
        CoinDoor door => door.Approach,
        NPCStore or BossTotem or EvilGate or HintTome or RecoverShrine or TuvikTotemSkin or HouseQuest or VirgulinoQuestNPC =>
            thing.Entity.Get<Collider>()?.Bounds,
        _ => null,
    };
}
