namespace Tuvik.Game.Framework.Saves;

/// <summary>
/// The save record of one slot. Its public fields are the file format: their names, types and order must stay as they are.
/// Several tables are also kept as texts, and loading a slot trusts the text, so whoever changes such a table calls its
/// Update operation.
/// </summary>
public sealed class GameSaveData
{
    /// <summary>Hit points of a hero who is whole.</summary>
    public const int FullHP = 2;

    public const int NormalSkin = 0;

    /// <summary>Gold for the basic form; each other form's one alternative.</summary>
    public const int GoldSkin = 1;

    public const int KingSkin = 2;

    private const int UpgradeCount = (int)UpgradeTye.ViewMapFreeAreasAndArenas + 1;

    /// <summary>More lives than any refill gives.</summary>
    private const int MostLives = 99;

    /// <summary>More than any upgrade has; the store's own most is applied when the slot is continued.</summary>
    private const int MostUpgradeLevels = 9;

    public string? saveName;

    /// <summary>Seconds of real time.</summary>
    [Within(0, Ranges.Seconds)]
    public float timePlayed;

    /// <summary>Seconds of the time-attack run.</summary>
    [Within(0, Ranges.Seconds)]
    public float timeAttack;
    public string? playerName;
    public bool timeAttackFinished;
    public bool highScoreSended;
    public string? gameVersion;

    [Within(0, Ranges.Count)]
    public int totalCrystals;
    [Within(0, Ranges.Count)]
    public int totalCoins;
    [Within(0, MostLives)]
    public int currentLives = 3;

    /// <summary>2 is whole, at 1 the next hit kills, 0 is dead.</summary>
    [Within(1, FullHP)]
    public int currentHP = FullHP;

    /// <summary>Coins that open the first boss gate.</summary>
    [Within(0, Ranges.Count)]
    public int initialBossCost = 60;

    /// <summary>Coins that each beaten boss adds to the next gate.</summary>
    [Within(0, Ranges.Count)]
    public int addEachBosskilled = 40;
    [Within(0, Ranges.Count)]
    public int coinsCollectedInTutorial;

    /// <summary>The room that the hero came from by an exit; otherwise empty.</summary>
    public string lastLoadedScene = "";
    public string currentScene = RoomNames.FirstRoom;

    /// <summary>Where the hero restarts after his last life.</summary>
    public string checkPointScene = RoomNames.FirstRoom;
    [Within(0, Ranges.Index)]
    public int currentNpcDialog;
    [Within(0, Ranges.Index)]
    public int currentVirgulinoQuest;
    public God.Tuviks activeTuvik;
    public Regions currentRegion;

    // Each region's room states, one line a room.
    public string? TDMMapSave;
    public string? TLAIRMapSave;
    public string? FLINMapSave;
    public string? OPOUSOMapSave;
    public string? ATVCMapSave;
    public string? APMapSave;
    public string? DSIMapSave;
    public string? TEMPMapSave;
    public string? LABMapSave;
    public string? CUSTOMMapSave;
    public string? EVILMapSave;

    // The two rooms that lie between regions have one state, whichever side they are entered from.
    public SavedLevelData? tdm_to_flinBoss;
    public SavedLevelData? dsi_to_OPousoBoss;

    /// <summary>Pending arrivals and markers of the hub.</summary>
    public List<string> stuffPouso = [];
    public List<ItemType> equipedItems = [];

    /// <summary>The items bought.</summary>
    public Dictionary<ItemType, bool> alfredoItemsBool = SaveDefaults.ItemsBought();
    public Dictionary<ItemType, Item> alfredoItemsData = SaveDefaults.Items();
    public string? alfredoItemsSaveString;

    /// <summary>By <see cref="UpgradeTye"/>.</summary>
    [Within(0, MostUpgradeLevels)]
    public int[] upgradeLevels = new int[UpgradeCount];

    public bool recuredUrsula;
    public bool rescuredAlfredo;
    public bool rescuredAdamastor;
    public bool rescuredFilomena;
    public bool completedTutorial;

    // What the hero is allowed to do.
    public bool stomp = true;
    public bool dash = true;
    public bool wallJump = true;
    public bool WallDash = true;
    public bool map = true;
    public bool changeTuvik;

    /// <summary>The terms of the hub's introduction that the Tome has yet to say.</summary>
    public string[] tomeTextStrings = [.. Enumerable.Range(1, 7).Select(number => $"intro_pouso_{number}")];
    [Within(0, Ranges.Index)]
    public int completedCrystalQuest;

    public Dictionary<string, bool> bossKilled = SaveDefaults.Bosses();
    public string savedBossBool = "";

    public Dictionary<string, bool> unlockedTeleport = SaveDefaults.Teleports();
    public List<string> opousoTeleport = ["OPouso"];
    public List<string> tdmTeleports = ["tdm_a_FirstArena", "tdm_a_GuilloSpit", "tdm_a_HornArena"];
    public List<string> flinTeleport = ["flin_a_AbelhaPlantaEspinho", "flin_a_SapoPlanta"];
    public List<string> apTeleport = ["ap_a_AranhaSalamandra", "ap_a_SalamandraCelula", "ap_a_LagartaGelatina"];
    public List<string> atvcTeleport = ["atvc_a_RoboVulcao", "atvc_a_RodaBombalon"];
    public List<string> dsiTeleport = ["dsi_a_UrubuLagarto", "dsi_a_BocaTartaruga"];
    public List<string> labTeleport = ["lab_a_ZepelimEspada", "lab_a_BumerangueVoaReto"];
    public List<string> tempTeleport = ["temp_a_EscaravelhoMumia"];
    public List<string> evilTeleport = ["evil_a_6_FlinTdmAp", "evil_a_12_ApAtvcDsi", "evil_a_18_LabTempDsi"];
    public string savedTelepordBool = "";

    public Dictionary<string, bool> unlockedAnimals = SaveDefaults.Animals();
    public string? savedUnlockeAnimalsBool;

    /// <summary>The houses whose reward has been taken.</summary>
    public Dictionary<string, bool> animalHouseQuest = SaveDefaults.Houses();
    public string houseQuests = "";

    // The fights that the replay store offers.
    public string playedArenaString = "";
    public string playedBossString = "";
    public Dictionary<string, SavedLevelData> playedArenas = [];
    public Dictionary<string, SavedLevelData> playedBossRooms = [];

    public bool currentSceneIsBoss;
    public string? lastTotemRoom;
    [Within(0, Ranges.Index)]
    public int currentGroupNpcDialog;
    public List<string> groupNpcDialogIds = [];

    /// <summary>The room trail: one item for each exit and each death.</summary>
    public List<LevelSequenceItem> levelSequenceItems = [];

    // The story so far.
    public List<DialogProgress> nightmareDialogs = [];
    public List<DialogProgress> tomeDialogs = [];
    public List<string> dialogs = [];
    public List<DialogIndexPerScene> tomeOnFreeAreaDialogs = [];
    public List<string> tomeOnFreeAreaRewardReceived = [];
    public bool allBossKilledDialogTomeUsed;

    /// <summary>Set on entering an unbeaten boss's room, and cleared by his death.</summary>
    public bool lastBossWin;
    [Within(0, Ranges.Index)]
    public int bossKilledIndex;
    [Within(0, Ranges.Index)]
    public int currentBossDeathIndex;
    [Within(0, Ranges.Index)]
    public int evilArenaIndex;
    public List<string> evilArenaSceneUseds = [];
    public bool nightmareKingArriveSceneTalked;
    public bool EvilTuvikKilled;
    public bool npcGroupPousoTalked;
    public bool EvilCrystalPicked;
    public bool finalHistoryShowed;
    public bool EvilTuvikReceivedFxShowed;

    /// <summary>The value of the <see cref="God.EnterInSceneWays"/> by which the current room was entered.</summary>
    [Within((int)God.EnterInSceneWays.Exit, (int)God.EnterInSceneWays.LoadDirectly)]
    public int enterInSceneWay;

    [Within(NormalSkin, KingSkin)]
    public int tuvikBasicSkin;
    [Within(NormalSkin, KingSkin)]
    public int tuvikLeafSkin;
    [Within(NormalSkin, KingSkin)]
    public int tuvikFireSkin;
    [Within(NormalSkin, KingSkin)]
    public int tuvikRockSkin;
    [Within(NormalSkin, KingSkin)]
    public int tuvikEletricSkin;
    [Within(NormalSkin, KingSkin)]
    public int tuvikEvilSkin;
    public bool receivedGoldSkin;
    public bool tomeOnDsiCoinDoorTalked;
    public bool receivedLeafSkin;
    public bool receivedFireSkin;
    public bool receivedEletricSkin;
    public bool receivedRockSkin;
    public bool receivedKingSkin;
    public bool changeTuvikTutorialShowed;
    public bool teleportPousoAlerted;
    [Within(0, Ranges.Index)]
    public int adsShieldCharges = 3;

    public enum UpgradeTye
    {
        ExtraLife,
        ItemSlot,
        CrystallineHunger_TBasic,
        ComboFallsSlower_TLeaf,
        UpBeforeFall_TLeaf,
        StompExplosion_TFire,
        DashInvulnerable_TFire,
        Shield_TRock,
        InvunerabilityUppercut_TRock,
        EnergyRange_TEletric,
        Invulnerability_TEletric,
        NoKnockBack,
        TripleJump_TBasic,
        Uppercut_TRock,
        DashFireRound_TFire,
        ViewMapExits,
        ViewSecretAreas,
        ViewMapFreeAreasAndArenas,
    }

    /// <summary>The lives of a full refill.</summary>
    public int MaxLives => God._god!.baseLifeAmount + GetUpgrade(UpgradeTye.ExtraLife)
        + (int)(EquippedItem(ItemType.turtleLife)?.effectorVariable ?? 0);

    /// <summary>Where the game goes on. One saved in a boss's room goes on outside its gate.</summary>
    public string RoomToContinueIn => currentSceneIsBoss && lastTotemRoom is [_, ..] gate ? gate : currentScene;

    public int maxItemSlots => GetUpgrade(UpgradeTye.ItemSlot) + 1;

    public bool hasEmptyItemSlot => equipedItems.Count < maxItemSlots;

    public int GetUpgrade(UpgradeTye upgrade) => upgradeLevels[(int)upgrade];

    public bool itemIsEquiped(ItemType item) => equipedItems.Contains(item);

    /// <summary>The item's values while it is equipped, else null.</summary>
    public Item? EquippedItem(ItemType item) => itemIsEquiped(item) ? alfredoItemsData[item] : null;

    public void EquipItem(ItemType item)
    {
        if (hasEmptyItemSlot)
        {
            equipedItems.Add(item);
        }
    }

    public void UnequipItem(ItemType item)
    {
        if (equipedItems.LastIndexOf(item) is >= 0 and var index)
        {
            equipedItems.RemoveAt(index);
        }
    }

    /// <summary>The Tome's latest progress through a dialog, or null before its first phrase.</summary>
    public DialogProgress? GetCurrentTomeDialogProgress(int dialogId) => tomeDialogs.FindLast(record => record.id == dialogId);

    /// <summary>The nightmare's latest progress through a dialog, or null before its first phrase.</summary>
    public DialogProgress? GetCurrentNightmareDialogProgress(int dialogId) =>
        nightmareDialogs.FindLast(record => record.id == dialogId);

    public bool fireTuvikUnlocked => bossKilled["Fire"];

    public bool leafTuvikUnlocked => bossKilled["Leaf"];

    public bool TuvikIsUnlocked(God.Tuviks form) => form switch
    {
        God.Tuviks.FireTuvik => fireTuvikUnlocked,
        God.Tuviks.LeafTuvik => leafTuvikUnlocked,
        God.Tuviks.RockTuvik => bossKilled["Rock"],
        God.Tuviks.EletricTuvik => bossKilled["Eletric"],
        God.Tuviks.EvilTuvik => finalHistoryShowed,
        _ => true,
    };

    public int GetCurrentSkin(God.Tuviks form) => Skin(form);

    /// <summary>Steps the form to its next skin and returns it.</summary>
    public int NextCurrentSkin(God.Tuviks form) => Skin(form) = (form == God.Tuviks.BaseTuvik, Skin(form)) switch
    {
        (true, NormalSkin) => receivedGoldSkin ? GoldSkin : KingSkin,
        (true, GoldSkin) => KingSkin,
        (false, NormalSkin) => GoldSkin,
        _ => NormalSkin,
    };

    /// <summary>Gives the form the nearest skin that it may have, and returns it.</summary>
    public int SetCurrentSkin(God.Tuviks form, int skin) => Skin(form) = skin switch
    {
        GoldSkin => receivedGoldSkin ? GoldSkin : KingSkin,
        KingSkin when form == God.Tuviks.BaseTuvik => KingSkin,
        _ => NormalSkin,
    };

    public string? GetRegionString(Regions region) => region == Regions.NEUTRAL ? "" : RegionText(region);

    public void SetRegionString(Regions region, string text)
    {
        if (region != Regions.NEUTRAL)
        {
            RegionText(region) = text;
        }
    }

    public void AddPlayedArenaData(string levelName, SavedLevelData data)
    {
        KeepBest(playedArenas, levelName, data);
        DictionaryArenaSavedToString();
    }

    public void AddBossaData(string levelName, SavedLevelData data)
    {
        KeepBest(playedBossRooms, levelName, data);
        DictionaryBossRoomsString();
    }

    public void DictionaryArenaSavedToString() => playedArenaString = SaveText.WriteRooms(playedArenas);

    public void DictionaryBossRoomsString() => playedBossString = SaveText.WriteRooms(playedBossRooms);

    public void UpdateSavedTeleport() => savedTelepordBool = SaveText.WriteFlags(unlockedTeleport);

    public void UpdateSavedAnimals() => savedUnlockeAnimalsBool = SaveText.WriteFlags(unlockedAnimals);

    public void UpdatedSavedItems() => alfredoItemsSaveString = SaveText.WriteFlags(alfredoItemsBool);

    public void UpdateSavedBosses() => savedBossBool = SaveText.WriteFlags(bossKilled);

    public void UpdateHouses() => houseQuests = SaveText.WriteFlags(animalHouseQuest);

    /// <summary>Rebuilds the tables from their texts, as every slot load does.</summary>
    public void LoadDictionaryStrings()
    {
        if (savedBossBool.Length == 0)
        {
            UpdateSavedTeleport();
            UpdateSavedAnimals();
            UpdatedSavedItems();
            UpdateSavedBosses();
            UpdateHouses();
        }

        bossKilled = SaveText.ReadFlags(savedBossBool, SaveDefaults.Bosses());
        unlockedTeleport = SaveText.ReadFlags(savedTelepordBool, SaveDefaults.Teleports());
        unlockedAnimals = SaveText.ReadFlags(savedUnlockeAnimalsBool, SaveDefaults.Animals());
        alfredoItemsBool = SaveText.ReadItemFlags(alfredoItemsSaveString);
        animalHouseQuest = SaveText.ReadFlags(houseQuests, SaveDefaults.Houses());
        if (playedArenaString.Length > 0)
        {
            playedArenas = SaveText.ReadRooms(playedArenaString);
        }

        gameVersion = Device.Version;
    }

    public bool DialogUsed(string key) => dialogs.Contains(key);

    public void AddDialogUsed(string key) => dialogs.Add(key);

    /// <summary>
    /// Whether a value of this record was out of its range or unknown when it was read, and was brought into it, so that the
    /// player can be told. It is not stored.
    /// </summary>
    internal bool Repaired { get; set; }

    /// <summary>
    /// Brings back into range every number, and whatever the game uses as an index or a key, since a damaged or edited file
    /// can still decode.
    /// </summary>
    internal void Repair()
    {
        // Upgrades and items that an older file lacks are no damage, and are only added.
        Array.Resize(ref upgradeLevels, UpgradeCount);
        foreach (var (type, item) in SaveDefaults.Items())
        {
            alfredoItemsData.TryAdd(type, item);
        }

        equipedItems.RemoveAll(item => !alfredoItemsData.ContainsKey(item));
        foreach (var form in Enum.GetValues<God.Tuviks>().Where(form => Skin(form) is < NormalSkin or > KingSkin))
        {
            Skin(form) = NormalSkin;
            Repaired = true;
        }

        Repaired |= WithinAttribute.Clamp(this);
    }

    private static void KeepBest(Dictionary<string, SavedLevelData> played, string levelName, SavedLevelData data)
    {
        if (!played.TryGetValue(levelName, out var best) || data.comboStats > best.comboStats)
        {
            played[levelName] = data;
        }

        Log.Info($"{levelName} Combo Stats = {data.comboStats}");
    }

    private ref int Skin(God.Tuviks form)
    {
        switch (form)
        {
            case God.Tuviks.FireTuvik: return ref tuvikFireSkin;
            case God.Tuviks.LeafTuvik: return ref tuvikLeafSkin;
            case God.Tuviks.RockTuvik: return ref tuvikRockSkin;
            case God.Tuviks.EletricTuvik: return ref tuvikEletricSkin;
            case God.Tuviks.EvilTuvik: return ref tuvikEvilSkin;
            default: return ref tuvikBasicSkin;
        }
    }

    private ref string? RegionText(Regions region)
    {
        switch (region)
        {
            case Regions.TDM: return ref TDMMapSave;
            case Regions.TLAIR: return ref TLAIRMapSave;
            case Regions.FLIN: return ref FLINMapSave;
            case Regions.OPOUSO: return ref OPOUSOMapSave;
            case Regions.ATVC: return ref ATVCMapSave;
            case Regions.AP: return ref APMapSave;
            case Regions.DSI: return ref DSIMapSave;
            case Regions.TEMP: return ref TEMPMapSave;
            case Regions.LAB: return ref LABMapSave;
            case Regions.EVIL: return ref EVILMapSave;
            default: return ref CUSTOMMapSave;
        }
    }
}
