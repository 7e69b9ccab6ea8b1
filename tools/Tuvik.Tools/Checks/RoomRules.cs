/*
 * Checks the surveyed rooms one by one, then the regions' maps. Names, entry points, arenas and
 * the floor at exits are checked in all rooms, while passages are followed only from rooms on the
 * map. The map step builds each region's text again in memory and compares it with the one the
 * game reads, then looks at where the rooms lie. Mistakes go to the shared check, and steps that
 * may throw run inside its Try.
 */
using Tuvik.Game.UI.Map;

namespace Tuvik.Tools.Checks;

/// <summary>The rules of a room's shape, name and entry points, and of how rooms join.</summary>
internal sealed class RoomRules(WorldSurvey world, ContentCheck check)
{
    /// <summary>The cells of a region's map that fit on the map screen.</summary>
    private static readonly Rect MapScreen = new(Vector2.Zero, new Vector2(40, 16));

    public void Check()
    {
        foreach (var room in world.Rooms.Values)
        {
            CheckName(room);
            CheckEntryPoints(room);
            new ArenaRules(room, check).Check();
            foreach (var exit in room.File.Exits)
            {
                CheckFloor(room, exit);
                if (room.File.IsOnMap)
                {
                    check.Try(() => CheckPassage(room, exit));
                }
            }
        }

        foreach (var region in Enum.GetValues<Regions>())
        {
            check.Try(() => CheckMap(region));
        }
    }

    private void Require(bool condition, Place place, string cause)
    {
        if (!condition)
        {
            check.Report(place, cause);
        }
    }

    private void CheckName(SurveyedRoom room)
    {
        var (name, place, controller) = (room.Name, room.Place, room.Controller);
        // The equals sign matters to RegionMap, which puts it between a room's name and its
        // record.
        Require(name.IndexOfAny(['=', ',', ':', '~']) < 0, place, "a room's name holds none of = , : ~");
        if (!room.File.IsOnMap)
        {
            return;
        }

        Require(place.File.Contains($"/{RoomFile.FolderOf(room.File.Region)}/"), place, $"it belongs in {RoomFile.FolderOf(room.File.Region)}");
        // This rule works both ways, unlike the two below: a room of the evil region may lack the
        // evil mark, and a boss scene may have another name.
        Require(name.Contains(RoomNames.ArenaMark) == controller.isArena, place, $"arenas, and only they, have '{RoomNames.ArenaMark}' in their name");
        Require(!name.Contains(RoomNames.EvilMark) || room.File.Region == Regions.EVIL, place, $"'{RoomNames.EvilMark}' marks the evil world");
        Require(!RoomNames.IsBossRoom(name) || controller.bossScene, place, "only a boss room has 'boss' in its name");
    }

    private void CheckEntryPoints(SurveyedRoom room)
    {
        var (name, controller, contents) = (room.Name, room.Controller, room.Contents);
        var (isHub, isFight) = (name == RoomNames.Hub, room.IsFight);
        Require(room.File.Grid.Marks.Count(cell => cell.Mark == RoomGrid.Hero) == 1, room.Place, "a room has the hero's mark once");
        // Needs asks only for what is missing; a point in a room that does not need one is not
        // reported.
        Needs(contents.HealingPoint, RoomContents.HealingPointName, isHub || name == RoomNames.FirstRoom || name.Contains(RoomNames.ShrineMark));
        Needs(contents.TeleportPoint, RoomContents.TeleportPointName, isHub || controller.isArena || name.Contains(RoomNames.TotemMark));
        Needs(contents.NpcPoint, RoomContents.NpcPointName, isHub || isFight || controller.isCreditScene || name == RoomNames.FirstEvilRoom);
        Require(!controller.bossScene || Exists(controller.bossTotemRoomName), room.Place, "a boss room needs a bossTotemRoomName that exists");

        void Needs(Entity? point, string pointName, bool needed) => Require(!needed || point is not null, room.Place, $"it needs a {pointName}");
    }

    private void CheckFloor(SurveyedRoom room, RoomExit exit)
    {
        var grid = room.File.Grid;
        // The hero's place on entering is the exit's foot moved inward, so the floor is tested
        // there and not in the doorway: ground in the cell below, air in the cell itself.
        var entry = exit.Foot + exit.Corner.Inward() * BaseSceneManager.EntryInset;
        var (x, y) = ((int)MathF.Floor(entry.X), (int)entry.Y);
        Require(grid.IsGround(x, y - 1) && !grid.IsGround(x, y), grid.PlaceOf(y), $"there is no floor two units inside the {exit.Corner} exit");
    }

    private void CheckPassage(SurveyedRoom room, RoomExit exit)
    {
        // The count includes this exit, so one is right, and two exits to the same room are each
        // reported.
        Require(room.File.Exits.Count(other => other.To == exit.To) == 1, exit.Place, $"there are two passages to {exit.To}");
        if (!Exists(exit.To))
        {
            throw exit.Place.Unknown("room", exit.To, Stage.Current.Options.Scenes.Names);
        }

        // A one-way exit needs no way back. A scene that exists but is not among the surveyed
        // rooms has no exits to compare, so it passes too.
        if (!exit.IsOneWay && world.Rooms.TryGetValue(exit.To, out var beyond))
        {
            var back = beyond.File.Exits.FirstOrDefault(other => other.To == room.Name);
            // With no exit back the left side is null, which equals neither true nor false, so a
            // missing way back and one on the wrong side are both reported here.
            Require(back?.IsLeft == !exit.IsLeft, exit.Place, $"{exit.To} has no exit on the facing side that leads back");
        }
    }

    private void CheckMap(Regions region)
    {
        // An empty text is not compared, as the maps command deletes the file of such a region.
        if (region != Regions.NEUTRAL && RegionMap.Write(region, check.Content) is { Length: > 0 } text
            && MapManager.GetRegionMap(region) != text + "\n")
        {
            check.Report(ContentLibrary.PlaceOf(MapManager.MapFile(region)), "it does not match its rooms' places on the map: `maps` writes it again");
        }

        var tiles = RegionMap.RoomsOf(region, check.Content).Select(room => (Room: room, Area: room.MapArea(region)!.Value)).ToArray();
        foreach (var (index, (room, area)) in tiles.Index())
        {
            var place = room.Node.Required("map").Place;
            // The union equals the screen only if the area adds nothing to it: columns 36 to 40
            // fit, but 38 to 42 would widen it to 42.
            Require(MapScreen.Union(area) == MapScreen, place, $"it lies outside the map's {MapScreen.Width} x {MapScreen.Height} cells");
            // Only earlier rooms are compared, so a pair is reported once, at the later room, and
            // no entry is held against itself.
            foreach (var other in tiles.Take(index).Where(other => other.Area.Overlaps(area)))
            {
                check.Report(place, $"it overlaps {other.Room.Name} on the map");
            }
        }
    }

    /// <summary>
    /// Asks the open stage's scenes rather than the survey, so a Stage must be current when the
    /// rules run.
    /// </summary>
    private static bool Exists(string scene) => Stage.Current.Options.Scenes.Names.Contains(scene);
}
