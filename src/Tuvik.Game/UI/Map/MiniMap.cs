namespace Tuvik.Game.UI.Map;

/// <summary>The map screen's drawing of the hero's region. It is built when first shown there, and refreshed at every showing.</summary>
public sealed class MiniMap : Behaviour
{
    /// <summary>Holds the drawing, and is sized to it.</summary>
    public Box father = null!;

    /// <summary>The space in which the drawing must fit.</summary>
    public Box frame = null!;

    public Template roomTile = null!;
    public Template exitSquare = null!;
    public Template regionExitArrow = null!;
    public Box currentRoomMarker = null!;
    public Label regionNameText = null!;

    /// <summary>The arrows' colours, by the region to which they point.</summary>
    public Dictionary<Regions, Color> regionColors = [];

    /// <summary>Canvas units to a map cell, at most: a large region is drawn smaller.</summary>
    public float baseWidth = 20, baseHeight = 20;

    /// <summary>Whether a visited room's exits show without the upgrade for it.</summary>
    public bool forceShowExits = true;

    private readonly OrderedDictionary<LevelData, MinimapRoom> roomsDictionary = [];
    private readonly Dictionary<int, Entity> exitsDictionary = [];
    private readonly Dictionary<LevelData, Entity> regionExitDictionary = [];
    private (string? Text, Vector2 Space) builtFor;
    private Vector2 origin;
    private Vector2 cell;

    private static MapManager Map => MapManager.Instance!;

    protected override void OnEnable()
    {
        if (builtFor != (Map.mapDataFile, frame.Bounds.Size))
        {
            BuildMiniMap();
        }

        UpdateAllRooms();
    }

    private static SavedLevelData StateOf(string room) =>
        room == Stage.Current.SceneName ? Current.Room.thisSceneSavedData : Current.Slots.GetSceneData(room) ?? new SavedLevelData();

    private void BuildMiniMap()
    {
        builtFor = (Map.mapDataFile, frame.Bounds.Size);
        DestroyMimimap();
        if (Map.mapData.Count == 0)
        {
            return;
        }

        FitToFrame();
        foreach (var record in Map.mapData.Values)
        {
            var tile = Put(roomTile, record.roomPosition).Require<MinimapRoom>();
            tile.roomImage.size = record.roomSize * cell;
            roomsDictionary[record] = tile;
        }

        foreach (var record in Map.mapData.Values)
        {
            AddRegionArrow(record);
            foreach (var exit in record.Exits.Where(exit => !exitsDictionary.ContainsKey(exit.exitId)))
            {
                exitsDictionary[exit.exitId] = Put(exitSquare, exit.exitPosition);
            }
        }
    }

    private void DestroyMimimap()
    {
        foreach (var child in father.Entity.Children)
        {
            child.Destroy();
        }

        roomsDictionary.Clear();
        exitsDictionary.Clear();
        regionExitDictionary.Clear();
    }

    private void FitToFrame()
    {
        var extent = Map.mapData.Values.Select(room => new Rect(room.roomPosition, room.roomPosition + room.roomSize))
            .Aggregate((all, room) => all.Union(room));
        var full = new Vector2(baseWidth, baseHeight);
        var room = frame.Bounds.Size / (extent.Size * full);
        (origin, cell) = (extent.Min, full * MathF.Min(1, MathF.Min(room.X, room.Y)));
        father.size = extent.Size * cell;
    }

    private Entity Put(Template template, Vector2 mapPosition)
    {
        var piece = template.Create(parent: father.Entity);
        piece.LocalPosition = (mapPosition - origin) * cell;
        return piece;
    }

    /// <summary>A passage or a gateway has an arrow at the exit that leaves the region.</summary>
    private void AddRegionArrow(LevelData record)
    {
        var isGateway = record.region >= LevelData.Gateway;
        if ((!isGateway && record.region != LevelData.Passage)
            || record.Exits.FirstOrDefault(exit => !Map.mapData.ContainsKey(exit.roomName)) is not { } way)
        {
            return;
        }

        var arrow = regionExitDictionary[record] = Put(regionExitArrow, way.exitPosition);
        arrow.Require<Picture>().color = regionColors.GetValueOrDefault(isGateway ? (Regions)(record.region - LevelData.Gateway) : Regions.NEUTRAL);
        if (way.exitPosition.X <= record.roomPosition.X)
        {
            arrow.Mirror();
        }
    }

    private void UpdateAllRooms()
    {
        regionNameText.Text = Texts.Get(Current.Save.currentRegion.ToString());
        currentRoomMarker.Entity.SetActive(false);
        foreach (var mark in exitsDictionary.Values)
        {
            mark.SetActive(false);
        }

        foreach (var (record, tile) in roomsDictionary)
        {
            UpdateRoom(record, tile);
        }
    }

    private void UpdateRoom(LevelData record, MinimapRoom tile)
    {
        var (state, here) = (StateOf(record.levelName), Stage.Current.SceneName);
        tile.SetRoomState(state, record);
        regionExitDictionary.GetValueOrDefault(record)?.SetActive(state.wasDiscovered || (record.region == LevelData.Passage && tile.IsDrawn));
        if (record.levelName == here || (RoomNames.IsTotemRoom(here) && RoomNames.IsBossRoom(record.levelName) && state.wasDiscovered))
        {
            currentRoomMarker.Entity.SetActive(true);
            currentRoomMarker.Cover(tile.roomImage, margin: 4);
        }

        var showExits = forceShowExits || Current.Save.upgradeLevels[(int)GameSaveData.UpgradeTye.ViewMapExits] > 0;
        foreach (var exit in record.Exits.Where(exit => state.wasDiscovered && (showExits || StateOf(exit.roomName).wasDiscovered)))
        {
            exitsDictionary[exit.exitId].SetActive(true);
        }
    }
}
