using Tuvik.Game.Services;
using Tuvik.Game.UI.Map;

namespace Tuvik.Game.UI.Development;

/// <summary>The development panel's edits of the live save record. They reach the file with the next save.</summary>
public sealed class SaveCheats : Behaviour
{
    private static readonly string[] BossRooms =
        ["temp_Boss", "lab_Boss", RoomNames.FinalBoss, "EvilTuvik", "ap_Boss", "atvc_Boss", RoomNames.ForestPassage, RoomNames.DesertPassage];

    private static readonly Regions[] MappedRegions =
        [Regions.AP, Regions.ATVC, Regions.DSI, Regions.EVIL, Regions.FLIN, Regions.LAB, Regions.OPOUSO, Regions.TDM, Regions.TEMP];

    /// <summary>The switches of the rescued traders: Adamastor, Alfredo, Filomena and Ursula.</summary>
    public Toggle[] traders = [];

    /// <summary>The switches of the forms: fire, leaf, eletric, rock and evil.</summary>
    public Toggle[] forms = [];

    private static GameSaveData Save => Current.Save;

    /// <summary>Sets the switches from the save, as it stands now, without acting on them.</summary>
    public void ShowSave()
    {
        bool[] rescued = [Save.rescuredAdamastor, Save.rescuredAlfredo, Save.rescuredFilomena, Save.recuredUrsula];
        bool[] beaten =
        [
            Save.bossKilled.GetValueOrDefault("Fire"), Save.bossKilled.GetValueOrDefault("Leaf"),
            Save.bossKilled.GetValueOrDefault("Eletric"), Save.bossKilled.GetValueOrDefault("Rock"), Save.finalHistoryShowed,
        ];
        foreach (var (toggle, on) in traders.Zip(rescued).Concat(forms.Zip(beaten)))
        {
            toggle.on = on;
        }
    }

    public void ReceiveCoins(int amount)
    {
        Save.totalCoins += amount;
        Current.Hud.UpdateScrenInfo();
        SteamController.Instance?.GetComboCoin();
        XboxController.Instance?.GetComboCoin();
    }

    /// <summary>Offers an arena in the replay store. The store lists only the arenas that it knows.</summary>
    public void UnlockArena(string arenaName)
    {
        if (!Stage.Current.Options.Scenes.Names.Contains(arenaName))
        {
            DebugPanel.Instance?.Tell("devNoArena", arenaName);
        }
        else if (!Save.playedArenas.ContainsKey(arenaName))
        {
            var state = new SavedLevelData { levelName = arenaName, clearedArena = true, wasDiscovered = true };
            state.comboStats = state.crystalsStats = state.tuvikCoinStats = SavedLevelData.Open;
            Save.AddPlayedArenaData(arenaName, state);
        }
    }

    /// <summary>Offers every boss in the replay store.</summary>
    public void UnlockBosses()
    {
        foreach (var room in BossRooms.Where(room => !Save.playedBossRooms.ContainsKey(room)))
        {
            Save.AddBossaData(room, new SavedLevelData { levelName = room });
        }
    }

    public void UnlokNPC_Adamastor(bool isOn) => SetRescued(ref Save.rescuredAdamastor, "Adamastor", isOn);

    public void UnlokNPC_Alfredo(bool isOn) => SetRescued(ref Save.rescuredAlfredo, "Alfredo", isOn);

    public void UnlokNPC_Filomena(bool isOn) => SetRescued(ref Save.rescuredFilomena, "Filomena", isOn);

    public void UnlokNPC_Ursula(bool isOn) => SetRescued(ref Save.recuredUrsula, "Ursula", isOn);

    public void UnlokNPC_TuvikFire(bool isOn) => SetBeaten("Fire", isOn);

    public void UnlokNPC_TuvikLeaf(bool isOn) => SetBeaten("Leaf", isOn);

    public void UnlokNPC_TuvikEletric(bool isOn) => SetBeaten("Eletric", isOn);

    public void UnlokNPC_TuvikRock(bool isOn) => SetBeaten("Rock", isOn);

    public void UnlokNPC_TuvikEvil(bool isOn) => Save.finalHistoryShowed = isOn;

    public void UnlockAllAnimals() => Free(Save.unlockedAnimals.Keys);

    /// <summary>Frees every second creature from the third.</summary>
    public void UnlockAlgunsAnimals() => Free(Save.unlockedAnimals.Keys.Where((_, index) => index > 0 && index % 2 == 0));

    /// <summary>Reveals every room outside the hero's home, and drops all else that was saved of them.</summary>
    public void ClearAllMap()
    {
        foreach (var region in MappedRegions)
        {
            var lines = SaveText.RegionLines(MapManager.GetRegionMap(region))
                .Select(room => $"{room.Name}={PlainJson.Write(new SavedLevelData { levelName = room.Name, wasDiscovered = true })}");
            Save.SetRegionString(region, string.Join('\n', lines));
        }

        Current.Slots.SwitchRegion();
    }

    public void PrintSaveData()
    {
        string[] lines =
        [
            "Map saves", .. MappedRegions.Select(region => Save.GetRegionString(region) ?? ""), " ",
            "Boss saves", .. Save.playedBossRooms.Select(room => $"Key:  {room.Key}   || Value:  {PlainJson.Write(room.Value)}"),
        ];
        Array.ForEach(lines, Log.Info);
    }

    private static void SetRescued(ref bool rescued, string trader, bool isOn)
    {
        if (!isOn)
        {
            Save.stuffPouso.Remove(trader);
        }
        else if (!rescued)
        {
            Save.stuffPouso.Add(trader);
        }

        rescued = isOn;
    }

    private static void SetBeaten(string boss, bool isOn)
    {
        Save.bossKilled[boss] = isOn;
        Save.UpdateSavedBosses();
    }

    private static void Free(IEnumerable<string> creatures)
    {
        creatures.ToList().ForEach(creature => Save.unlockedAnimals[creature] = true);
        Save.UpdateSavedAnimals();
    }
}
