using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Rooms;

namespace Tuvik.Game.UI.Map;

/// <summary>The table of the rooms of the hero's region. It is where a change of region is noticed and acted on.</summary>
public sealed class MapManager : Behaviour
{
    private readonly OrderedDictionary<string, LevelData> records = [];

    public static MapManager? Instance { get => field.Live(); private set; }

    /// <summary>The region's rooms by scene name, in the order of its text.</summary>
    public IReadOnlyDictionary<string, LevelData> mapData => records;

    /// <summary>The loaded region's text, or null.</summary>
    public string? mapDataFile { get; private set; }

    public LevelData currentLevelData { get; private set; } = new();

    protected override int Order => ScriptOrder.Map;

    /// <summary>A region's map text, named like the region; the neutral passages have none of their own.</summary>
    public static string? GetRegionMap(Regions reg) =>
        reg != Regions.NEUTRAL && Stage.Current.Content.Has(MapFile(reg)) ? Stage.Current.Content.ReadText(MapFile(reg)) : null;

    public static string MapFile(Regions reg) => $"maps/{reg}.txt";

    /// <summary>Called by every room as it wakes.</summary>
    public void LoadLevelData(string tag)
    {
        if (Current.Room._thisRegion != Current.Save.currentRegion || mapDataFile is null)
        {
            SwtichMap();
            Current.Slots.SwitchRegion();
            MiniMap.miniMap?.ChangeMap();
            Current.Audio.PlayerMusic(Current.Save.currentRegion.ToString());
        }

        currentLevelData = GetLevelData(tag);
    }

    /// <summary>A room's record, or an empty one for a room that is not on this map.</summary>
    public LevelData GetLevelData(string tag) => records.GetValueOrDefault(tag) ?? new LevelData();

    /// <summary>Forgets the region, so that the next room loads its own.</summary>
    public void ClearMapData()
    {
        (mapDataFile, currentLevelData) = (null, new LevelData());
        records.Clear();
    }

    /// <summary>Fills the table from a region's text, skipping lines that are empty, malformed or repeated.</summary>
    public void LoadMapData(string? text)
    {
        mapDataFile = text;
        records.Clear();
        foreach (var line in (text ?? "").Split('\n'))
        {
            if (line.Split('=') is [{ Length: > 0 } name, var json, ..] && PlainJson.Read<LevelData>(json) is { } record)
            {
                record.levelName = name;
                records.TryAdd(name, record);
            }
        }
    }

    protected override void Wake() => Instance ??= this;

    private void SwtichMap()
    {
        var region = Current.Room._thisRegion;
        Current.Save.currentRegion = region;
        LoadMapData(GetRegionMap(region));
        Current.Hud.ChangeRegion();
    }
}
