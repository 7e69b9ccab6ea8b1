namespace Tuvik.Game.UI.Map;

/// <summary>
/// The map screen's drawing of the hero's region: a tile for each room at its place on the region's map, marks for the
/// passages between them and arrows to the regions beyond. It is built when the region changes and refreshed at every
/// showing, and centred on the rooms that show.
/// </summary>
public sealed class MiniMap : Behaviour
{
    /// <summary>Holds the drawing.</summary>
    public Box father = null!;

    /// <summary>The space in whose middle the drawing stands.</summary>
    public Box frame = null!;

    public Template roomTile = null!;
    public Template exitSquare = null!;
    public Template regionExitArrow = null!;
    public Box currentRoomMarker = null!;
    public Label regionNameText = null!;

    /// <summary>The arrows' pictures by region number: a passage takes the second, a gateway that of its kind less ten.</summary>
    public Sprite[] regionSprites = [];

    /// <summary>Canvas units to a map cell, across and up.</summary>
    public float baseWidth = 13, baseHeight = 13;

    /// <summary>Whether a visited room's exits show without the upgrade for it.</summary>
    public bool forceShowExits = true;

    private readonly OrderedDictionary<string, MinimapRoom> roomsDictionary = [];
    private readonly Dictionary<int, Entity> exitsDictionary = [];
    private readonly Dictionary<string, Entity> regionExitDictionary = [];

    /// <summary>The region and the window's shape that the drawing was built for; no region while it was built hidden.</summary>
    private (Regions? Region, float Aspect) buildRegion;

    public static MiniMap? miniMap { get => field.Live(); private set; }

    /// <summary>Whether there are tiles to refresh.</summary>
    public bool HasDrawing => roomsDictionary.Count > 0;

    private static MapManager Map => MapManager.Instance!;

    /// <summary>Draws the region again, as when it changes.</summary>
    public void ChangeMap()
    {
        DestroyMimimap();
        BuildMiniMap();
    }

    /// <summary>Refreshes every tile, in the order of the region's text, and stands the drawing in the middle.</summary>
    public void UpdateAllRooms()
    {
        regionNameText.Text = Texts.Get(Current.Save.currentRegion.ToString());
        currentRoomMarker.Entity.SetActive(false);
        foreach (var mark in exitsDictionary.Values)
        {
            mark.SetActive(false);
        }

        // The tiles take their looks first, so that the drawing stands in place before the marker is put on a tile.
        var states = new SavedLevelData[roomsDictionary.Count];
        foreach (var (index, (room, tile)) in roomsDictionary.Index())
        {
            tile.SetRoomState(states[index] = StateOf(room), Map.mapData[room]);
        }

        Centre();
        foreach (var (index, (room, tile)) in roomsDictionary.Index())
        {
            ShowWays(room, tile, states[index]);
        }
    }

    public void UpdateRoom(string roomName)
    {
        if (roomsDictionary.TryGetValue(roomName, out var tile))
        {
            var state = StateOf(roomName);
            tile.SetRoomState(state, Map.mapData[roomName]);
            ShowWays(roomName, tile, state);
        }
    }

    protected override void Wake() => miniMap ??= this;

    protected override void OnEnable()
    {
        if (Map.mapDataFile is not null && buildRegion != (Current.Slots.loadedRegion, Display.Current.Aspect))
        {
            ChangeMap();
        }
    }

    /// <summary>A room's state as the slot holds it: the room being played shows as it was when it began.</summary>
    private static SavedLevelData StateOf(string room) => Current.Slots.GetSceneData(room) ?? new SavedLevelData();

    /// <summary>Shows a room's region arrow and its exit marks, and puts the marker on it when the hero is there.</summary>
    private void ShowWays(string roomName, MinimapRoom tile, SavedLevelData state)
    {
        var (record, here) = (Map.mapData[roomName], Stage.Current.SceneName);
        if (regionExitDictionary.TryGetValue(roomName, out var arrow))
        {
            arrow.SetActive(state.wasDiscovered || (record.region == LevelData.Passage && tile.IsDrawn));
        }

        if (record.levelName == here || (RoomNames.IsTotemRoom(here) && RoomNames.IsBossRoom(record.levelName) && state.wasDiscovered))
        {
            currentRoomMarker.Entity.SetActive(true);
            currentRoomMarker.Cover(tile.roomImage, margin: 4);
        }

        if (!state.wasDiscovered)
        {
            return;
        }

        var showExits = forceShowExits || Current.Save.upgradeLevels[(int)GameSaveData.UpgradeTye.ViewMapExits] > 0;
        foreach (var exit in record.Exits.Where(exit => exit.roomName != ExitData.NoRoom && exitsDictionary.ContainsKey(exit.exitId)))
        {
            if (showExits || StateOf(exit.roomName).wasDiscovered)
            {
                exitsDictionary[exit.exitId].SetActive(true);
            }
        }
    }

    private void BuildMiniMap()
    {
        // One built while hidden is built again at the next showing, when the screen's shape is known.
        buildRegion = (Entity.IsActive ? Current.Slots.loadedRegion : null, Display.Current.Aspect);
        var cell = new Vector2(baseWidth, baseHeight);
        foreach (var (name, record) in Map.mapData)
        {
            var tile = Put(roomTile, record.roomPosition * cell).Require<MinimapRoom>();
            tile.roomImage.size = record.roomSize * cell;
            roomsDictionary[name] = tile;
            foreach (var exit in record.Exits.Where(exit => !exitsDictionary.ContainsKey(exit.exitId)))
            {
                exitsDictionary[exit.exitId] = Put(exitSquare, exit.exitPosition * cell);
                exitsDictionary[exit.exitId].SetActive(false);
            }

            AddRegionArrow(record, cell);
        }

        // A screen narrower than 2:1 shows the drawing smaller, in step with its width.
        var share = Display.Current.Aspect * 0.5f;
        father.Entity.LocalScale = new Vector2(MathF.Min(1, share));
        UpdateAllRooms();
    }

    private void DestroyMimimap()
    {
        currentRoomMarker.Entity.SetActive(false);
        foreach (var child in father.Entity.Children)
        {
            child.Destroy();
        }

        roomsDictionary.Clear();
        exitsDictionary.Clear();
        regionExitDictionary.Clear();
    }

    /// <summary>Stands the rooms that show in the middle of the frame; with none, the whole region.</summary>
    private void Centre()
    {
        Rect? shown = null, all = null;
        foreach (var (name, tile) in roomsDictionary)
        {
            var record = Map.mapData[name];
            var area = new Rect(record.roomPosition, record.roomPosition + record.roomSize);
            all = all?.Union(area) ?? area;
            if (tile.IsDrawn)
            {
                shown = shown?.Union(area) ?? area;
            }
        }

        if ((shown ?? all) is not { } extent)
        {
            return;
        }

        var scale = father.Entity.LocalScale.X;
        var middle = extent.Centre * new Vector2(baseWidth, baseHeight) * scale;
        father.Entity.LocalPosition = -middle;
    }

    private Entity Put(Template template, Vector2 at)
    {
        var piece = template.Create(parent: father.Entity);
        piece.LocalPosition = at;
        return piece;
    }

    /// <summary>
    /// A passage, or a room that leads to another region, has an arrow beside its top exit: a room with only a left one
    /// has it a room's width and a cell to the right, facing right, and the mirror of that with only a right one; a room
    /// with both has none. A room with neither has it a cell beyond its exit that leaves the region, facing away.
    /// </summary>
    private void AddRegionArrow(LevelData record, Vector2 cell)
    {
        var kind = record.region;
        if ((kind < LevelData.Gateway && kind != LevelData.Passage) || ArrowPlace(record) is not var (at, facing))
        {
            return;
        }

        var arrow = Put(regionExitArrow, at * cell);
        arrow.Require<Picture>().sprite = regionSprites.ElementAtOrDefault(kind == LevelData.Passage ? 1 : kind - LevelData.Gateway);
        arrow.LocalScale = new Vector2(facing, 1);
        arrow.SetActive(false);
        regionExitDictionary[record.levelName] = arrow;
    }

    private static (Vector2 At, int Facing)? ArrowPlace(LevelData record)
    {
        var (leftTop, rightTop) = (record.exitLeftTop, record.exitRightTop);
        var width = new Vector2(record.roomSize.X + 1, 0);
        var (hasLeft, hasRight) = (leftTop.exitId != ExitData.NoExit, rightTop.exitId != ExitData.NoExit);
        if (hasLeft != hasRight)
        {
            return hasLeft ? (leftTop.exitPosition + width, 1) : (rightTop.exitPosition - width, -1);
        }

        // Without a top exit there is none to stand beside: the arrow marks the way out of the region instead.
        if (hasLeft || record.Exits.FirstOrDefault(exit => !Map.mapData.ContainsKey(exit.roomName)) is not { } way)
        {
            return null;
        }

        var outward = way.exitPosition.X <= record.roomPosition.X ? -1 : 1;
        return (way.exitPosition + new Vector2(outward, 0), outward);
    }
}
