namespace Tuvik.Game.Story.Stores.Screens;

/// <summary>The store of the map's upgrades. Its second tab charts the regions visited, and counts their coins.</summary>
public sealed class UrsulaCanvas : UpgradeStore
{
    public Entity tabUpgrades = null!;
    public Entity tabMap = null!;
    public MapRef[] maps = [];

    /// <summary>The tint of a region's counter once it is full.</summary>
    public Color platinedRegion;

    public enum ScreenType
    {
        Upgrades,
        Map,
    }

    /// <summary>The coins that each region pays.</summary>
    public static IReadOnlyDictionary<Regions, int> RegionCoins { get; } = new Dictionary<Regions, int>
    {
        [Regions.TDM] = 54,
        [Regions.FLIN] = 44,
        [Regions.AP] = 40,
        [Regions.ATVC] = 43,
        [Regions.DSI] = 41,
        [Regions.LAB] = 37,
        [Regions.TEMP] = 39,
        [Regions.EVIL] = 33,
    };

    protected override bool TabsShareSelection => true;

    protected override void MoveVertically(int direction) => SelectItem(Math.Clamp(currentSelected + direction, 0, Cells.Count - 1));

    protected override void Draw()
    {
        base.Draw();
        tabUpgrades.SetActive((ScreenType)CurrentTab == ScreenType.Upgrades);
        tabMap.SetActive((ScreenType)CurrentTab == ScreenType.Map);
        foreach (var map in maps)
        {
            SetRegionStats(map);
        }

        if (RegionCoins.All(region => Current.Slots.GetRegionCoinsData(region.Key) == region.Value))
        {
            // A passage counts in the regions on both its sides, but it is one coin to win.
            Current.God.totalCoins = Current.Slots.GetCoinsData(RegionCoins.Keys);
        }
    }

    private void SetRegionStats(MapRef map)
    {
        var visited = !string.IsNullOrEmpty(Save.GetRegionString(map.region));
        var (coins, most) = (Current.Slots.GetRegionCoinsData(map.region), RegionCoins[map.region]);
        map.image.SetActive(visited);
        map.stats.Text = visited ? $"{Texts.Get($"{map.region}")}: {coins}/{Math.Max(coins, most)}" : Unknown;
        if (coins >= most)
        {
            map.stats.color = platinedRegion;
        }
    }

    public sealed class MapRef
    {
        public Regions region;
        public Entity image = null!;
        public Label stats = null!;
    }
}
