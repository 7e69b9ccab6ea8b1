/*
 * Adjusts a loaded record in place: it renames the temple boss room, replaces scene names that the
 * game's options lack, and caps upgrade levels. SaveLoadManager applies it when it continues a
 * filled slot, before the record loads its dictionary strings. Nothing is written to the file
 * here.
 */
using Tuvik.Game.Hero.Manager;

namespace Tuvik.Game.Framework.Saves;

/// <summary>Brings a stored record into line with the rooms and the upgrades that this build has.</summary>
internal static class SaveMigration
{
    private const string OldTempleBoss = "temp_boss";
    private const string TempleBoss = "temp_Boss";

    public static void Apply(GameSaveData save)
    {
        RenameTempleBoss(save);
        LeaveUnknownRooms(save);
        KeepUpgradesToTheirLevels(save);
    }

    private static void KeepUpgradesToTheirLevels(GameSaveData save)
    {
        foreach (var upgrade in Enum.GetValues<GameSaveData.UpgradeTye>())
        {
            // The ref local makes the assignment below change the record itself: with a maximum of
            // 5, a stored 7 becomes 5 and a 3 stays.
            ref var level = ref save.upgradeLevels[(int)upgrade];
            level = Math.Min(level, Upgrade.Of(upgrade).maxLevel);
        }
    }

    private static void RenameTempleBoss(GameSaveData save)
    {
        // Once the old key is gone, later runs skip this block.
        if (save.playedBossRooms.Remove(OldTempleBoss, out var room))
        {
            // Replacing within the JSON also renames the room's own levelName, not just its key.
            save.playedBossRooms[TempleBoss] =
                PlainJson.Read<SavedLevelData>(PlainJson.Write(room).Replace(OldTempleBoss, TempleBoss))!;
            save.TEMPMapSave = save.TEMPMapSave?.Replace(OldTempleBoss, TempleBoss);
            save.DictionaryBossRoomsString();
        }
    }

    /// <summary>A damaged name would otherwise end the game when the slot is continued, or at the next game over.</summary>
    private static void LeaveUnknownRooms(GameSaveData save)
    {
        var rooms = Stage.Current.Options.Scenes.Names.ToHashSet();
        if (!rooms.Contains(save.checkPointScene))
        {
            save.checkPointScene = RoomNames.FirstRoom;
        }

        if (!rooms.Contains(save.currentScene) || (save.currentSceneIsBoss && !rooms.Contains(save.lastTotemRoom ?? "")))
        {
            // The checkpoint was checked first, so this never copies an unknown name from the
            // file.
            save.currentScene = save.checkPointScene;
            save.currentSceneIsBoss = false;
            save.enterInSceneWay = (int)God.EnterInSceneWays.LoadDirectly;
        }
    }
}
