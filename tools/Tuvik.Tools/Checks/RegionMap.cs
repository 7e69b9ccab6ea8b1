namespace Tuvik.Tools.Checks;

/// <summary>
/// Writes a region's map text from its room files: a line for each room, of its name, "=" and its record as JSON. The game
/// reads the text; <c>check</c> holds it to the rooms, and <c>maps</c> writes it again.
/// </summary>
internal static class RegionMap
{
    /// <summary>The regions that have a map of their own.</summary>
    public static IEnumerable<Regions> Mapped => Enum.GetValues<Regions>().Where(region => region != Regions.NEUTRAL);

    /// <summary>The rooms on a region's map: those in its folder, and the passages next to them.</summary>
    public static IEnumerable<RoomFile> RoomsOf(Regions region, ContentLibrary content) =>
        content.FilesIn(RoomFile.FolderOf(region)).Concat(content.FilesIn(RoomFile.FolderOf(Regions.NEUTRAL)))
            .Select(path => RoomFile.At(path, content))
            .Where(room => room.MapArea(region) is not null);

    public static string Write(Regions region, ContentLibrary content)
    {
        var passages = new Dictionary<(string, string), int>();
        return string.Join('\n', RoomsOf(region, content).Select(room => $"{room.Name}={PlainJson.Write(Record(room))}"));

        LevelData Record(RoomFile room)
        {
            var area = room.MapArea(region)!.Value;
            var record = new LevelData { levelName = room.Name, region = KindOf(room, content), roomPosition = area.Min, roomSize = area.Size };
            foreach (var exit in room.Exits)
            {
                var passage = string.CompareOrdinal(room.Name, exit.To) < 0 ? (room.Name, exit.To) : (exit.To, room.Name);
                passages.TryAdd(passage, passages.Count);
                var data = record.ExitAt(exit.Corner);
                (data.roomName, data.exitId) = (exit.To, passages[passage]);
                data.exitPosition = MarkOf(exit, room, area, RoomFile.Find(exit.To, content)?.MapArea(region));
            }

            return record;
        }
    }

    private static int KindOf(RoomFile room, ContentLibrary content)
    {
        var beyond = room.Exits.Select(exit => RoomFile.Find(exit.To, content)?.Region)
            .FirstOrDefault(region => region is not (null or Regions.NEUTRAL) && region != room.Region);
        return room.Region == Regions.NEUTRAL ? LevelData.Passage
            : room.Name.Contains(RoomNames.ArenaMark) ? LevelData.ArenaRoom
            : room.Name.Contains(RoomNames.ShrineMark) ? LevelData.ShrineRoom
            : RoomNames.IsBossRoom(room.Name) ? LevelData.BossRoom
            : beyond is { } other ? LevelData.Gateway + (int)other
            : LevelData.PlainRoom;
    }

    /// <summary>The middle of the map cell's side nearest to the exit, among those that the two rooms share.</summary>
    private static Vector2 MarkOf(RoomExit exit, RoomFile room, Rect area, Rect? neighbour)
    {
        var (low, high) = neighbour is { } other && other.Min.Y < area.Max.Y && other.Max.Y > area.Min.Y
            ? (MathF.Max(area.Min.Y, other.Min.Y), MathF.Min(area.Max.Y, other.Max.Y))
            : (area.Min.Y, area.Max.Y);
        var row = MathF.Floor(area.Min.Y + area.Height * Calc.InverseLerp(room.Grid.Bounds.Min.Y, room.Grid.Bounds.Max.Y, exit.Foot.Y));
        return new Vector2(exit.IsLeft ? area.Min.X : area.Max.X, Math.Clamp(row, low, high - 1) + 0.5f);
    }
}
