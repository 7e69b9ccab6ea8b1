using Tuvik.Game.UI.Map;

namespace Tuvik.Game.Framework.Saves;

/// <summary>Owns the live save record, its slots, and the table of room states of the region that the hero is in.</summary>
public sealed class SaveLoadManager : Behaviour
{
    /// <summary>Part of every slot's key.</summary>
    public int saveVersion = 2;

    /// <summary>From 1 to <see cref="maxSlot"/>.</summary>
    public int currentSaveSlot = 1;

    public int maxSlot = 3;

    /// <summary>The JSON of each room's state by scene name, for <see cref="loadedRegion"/>; empty until first needed.</summary>
    private readonly OrderedDictionary<string, string> currentArearDataDictionary = [];

    private double lastUpdatedTime;

    public static SaveLoadManager? Instance { get => field.Live(); private set; }

    /// <summary>The live record. Once loaded or saved it is the very object that the store holds under its slot.</summary>
    public GameSaveData loadedData { get; private set; } = new();

    public Regions loadedRegion { get; private set; }

    protected override int Order => ScriptOrder.SaveSlots;

    public static string ConvertSavedLevelDataToString(SavedLevelData room) => PlainJson.Write(room);

    public static SavedLevelData ConvertStringToSavedLevelData(string json, string tag)
    {
        var room = PlainJson.Read<SavedLevelData>(json) ?? new SavedLevelData();
        room.levelName = tag;
        return room;
    }

    /// <summary>Makes a fresh record the live one, and writes nothing.</summary>
    public void ClearLoadedData()
    {
        loadedData = new GameSaveData { saveName = SlotKey(currentSaveSlot), currentRegion = Regions.OPOUSO };
        Log.Info("Clearing data Game");
    }

    /// <summary>Stores the live record, which the caller has cleared, as a new game.</summary>
    public void NewGame(int? slot = null) => LoadSavedData(slot ?? currentSaveSlot, clear: true);

    /// <summary>
    /// Continues a slot; or, when it is empty or <paramref name="clear"/> is set, stores the live record in it.
    /// </summary>
    public void LoadSavedData(int slot, bool clear)
    {
        God._god!.isFirstLoad = true;
        currentSaveSlot = slot;
        if (clear || !SaveDataFileExist(slot))
        {
            loadedData.saveName = SlotKey(slot);
            SaveDataToFile(slot, loadedData);
        }
        else
        {
            loadedData = LoadSaveDataFile(slot);
            SaveMigration.Apply(loadedData);
        }

        lastUpdatedTime = Clock.RealNow;
        MapManager.Instance?.ClearMapData();
        currentArearDataDictionary.Clear();
        loadedData.LoadDictionaryStrings();
    }

    /// <summary>The slots whose records had values out of range when read, which the player has not been told of.</summary>
    public int[] UntoldRepairedSlots() => [.. Enumerable.Range(1, maxSlot)
        .Where(slot => PlayerSettingsData.GetValue(SlotKey(slot)) is GameSaveData { Repaired: true })];

    /// <summary>Marks the repaired slots as told, so that the player hears of each once.</summary>
    public void TellRepairedSlots()
    {
        foreach (var slot in Enumerable.Range(1, maxSlot))
        {
            if (PlayerSettingsData.GetValue(SlotKey(slot)) is GameSaveData record)
            {
                record.Repaired = false;
            }
        }
    }

    public bool haveSavedData() => Enumerable.Range(1, maxSlot).Any(SaveDataFileExist);

    public bool SaveDataFileExist(int slot)
    {
        var exists = PlayerSettingsData.GetValue(SlotKey(slot)) is GameSaveData;
        Log.Info($"SaveData Exist: {exists}  ||  Slot {slot} || Filename {SlotKey(slot)}");
        return exists;
    }

    /// <summary>The slot's own record, which is made and written when the slot is empty.</summary>
    public GameSaveData LoadSaveDataFile(int slot)
    {
        Log.Info($"Abrindo save. Slot {slot} || Filename {SlotKey(slot)}");
        if (PlayerSettingsData.GetValue(SlotKey(slot)) is not GameSaveData record)
        {
            Log.Info("Load data não existe... criando novo");
            record = new GameSaveData { saveName = SlotKey(slot) };
            SaveDataToFile(slot, record);
        }

        return record;
    }

    public void SaveDataToFile(int slot, GameSaveData record)
    {
        PlayerSettingsData.SetValue(SlotKey(slot), record);
        PlayerSettingsData.Save();
    }

    public void SaveGame()
    {
        loadedData.enterInSceneWay = (int)God._god!.enterInSceneWay;
        SaveDataToFile(currentSaveSlot, loadedData);
    }

    /// <summary>A copy of a room's stored state, or null for a room that its region's map lacks.</summary>
    public SavedLevelData? GetSceneData(string tag)
    {
        if (!currentArearDataDictionary.ContainsKey(tag))
        {
            LoadRegionData();
        }

        var passage = tag switch
        {
            RoomNames.ForestPassage => loadedData.tdm_to_flinBoss,
            RoomNames.DesertPassage => loadedData.dsi_to_OPousoBoss,
            _ => null,
        };
        var json = passage is null ? currentArearDataDictionary.GetValueOrDefault(tag) : ConvertSavedLevelDataToString(passage);
        if (json is not null)
        {
            return ConvertStringToSavedLevelData(json, tag);
        }

        Log.Info($"Cena não existe no dicionario: {tag}");
        return null;
    }

    /// <summary>Stores a room's state, as it is now, in the live table.</summary>
    public void SaveSceneData(string sceneName, SavedLevelData room)
    {
        var json = currentArearDataDictionary[sceneName] = ConvertSavedLevelDataToString(room);
        if (sceneName == RoomNames.ForestPassage)
        {
            loadedData.tdm_to_flinBoss = ConvertStringToSavedLevelData(json, sceneName);
        }
        else if (sceneName == RoomNames.DesertPassage)
        {
            loadedData.dsi_to_OPousoBoss = ConvertStringToSavedLevelData(json, sceneName);
        }
    }

    /// <summary>Stores the current room in the live record. The file is written on request, but never in a boss room.</summary>
    public void UpdateLevelStats(bool saveGame)
    {
        var scene = BaseSceneManager._baseSceneManager!;
        SaveSceneData(scene._thisSceneSavedData.levelName, scene._thisSceneSavedData);
        SaveCurrentRegionData();
        loadedData.timePlayed += (float)(Clock.RealNow - lastUpdatedTime);
        lastUpdatedTime = Clock.RealNow;
        loadedData.enterInSceneWay = (int)God._god!.enterInSceneWay;
        if (saveGame && !scene.bossScene)
        {
            SaveGame();
        }
    }

    /// <summary>Builds the live table for the record's current region.</summary>
    public void SwitchRegion() => LoadRegionData();

    /// <summary>Writes the live table back into its region's text.</summary>
    public void SaveCurrentRegionData()
    {
        if (currentArearDataDictionary.Count > 0)
        {
            var lines = currentArearDataDictionary.Select(room => $"{room.Key}={room.Value}\n");
            loadedData.SetRegionString(loadedRegion, string.Concat(lines));
        }
    }

    /// <summary>
    /// The coins won in a region, as of its last stored room: every room that its text holds counts, a passage filed
    /// under it included.
    /// </summary>
    public int GetRegionCoinsData(Regions region) => CoinsOf(RoomsOf(region));

    /// <summary>The coins won in several regions, each room counted once though a passage is filed under two.</summary>
    public int GetCoinsData(IEnumerable<Regions> regions) =>
        CoinsOf(regions.SelectMany(RoomsOf).DistinctBy(room => room.levelName));

    private static int CoinsOf(IEnumerable<SavedLevelData> rooms) =>
        rooms.Sum(room => (room.tuvikCoinStats > SavedLevelData.Open ? 1 : 0) + (room.crystalsStats > SavedLevelData.Open ? 1 : 0));

    private IEnumerable<SavedLevelData> RoomsOf(Regions region) => SaveText.RegionLines(loadedData.GetRegionString(region))
        .Select(line => ConvertStringToSavedLevelData(line.Json, line.Name));

    protected override void Wake()
    {
        if (Instance is not null)
        {
            return;
        }

        ClearLoadedData();
        Instance = this;
        if (God._god is { customBuild: true })
        {
            LoadSavedData(currentSaveSlot, clear: true);
        }
    }

    private string SlotKey(int slot) => $"VLD_VR{saveVersion}_{slot}";

    private void LoadRegionData()
    {
        loadedRegion = loadedData.currentRegion;
        if (string.IsNullOrEmpty(loadedData.GetRegionString(loadedRegion)))
        {
            CreateRegionData();
        }

        currentArearDataDictionary.Clear();
        foreach (var (name, json) in SaveText.RegionLines(loadedData.GetRegionString(loadedRegion)))
        {
            currentArearDataDictionary[name] = json;
        }
    }

    private void CreateRegionData()
    {
        var lines =
            from room in SaveText.RegionLines(MapManager.Instance?.mapDataFile)
            let state = new SavedLevelData { wasDiscovered = room.Name == loadedData.lastLoadedScene }
            select $"{room.Name}={ConvertSavedLevelDataToString(state)}";
        loadedData.SetRegionString(loadedRegion, string.Join('\n', lines));
    }
}
