/*
 * Checks GameSaveData on its own, without starting a game. Each test changes a fresh record
 * through its methods and then reads back the fields or tables.
 */
namespace Tuvik.Game.Tests.Framework.Saves;

public sealed class GameSaveDataTests
{
    [Theory]
    [InlineData(God.Tuviks.BaseTuvik, true, new[] { 1, 2, 0 })]
    [InlineData(God.Tuviks.BaseTuvik, false, new[] { 2, 0, 2 })]
    [InlineData(God.Tuviks.LeafTuvik, false, new[] { 1, 0, 1 })]
    public void Skins_come_round_in_turn(God.Tuviks form, bool gold, int[] skins)
    {
        var save = new GameSaveData { receivedGoldSkin = gold };
        // The expected array only sets how many calls are made, because each call moves the save
        // on. Without the gold skin the basic form skips 1 and goes 2, 0, 2.
        Assert.Equal(skins, skins.Select(_ => save.NextCurrentSkin(form)));
    }

    [Fact]
    public void Each_level_of_the_slot_upgrade_holds_one_more_item()
    {
        var save = new GameSaveData();
        save.upgradeLevels[(int)GameSaveData.UpgradeTye.ItemSlot] = 1;
        Array.ForEach([ItemType.Magnet, ItemType.OldClock, ItemType.EvilRing], save.EquipItem);
        Assert.Equal([ItemType.Magnet, ItemType.OldClock], save.equipedItems);
    }

    [Fact]
    public void A_load_rebuilds_the_tables_from_their_texts()
    {
        var save = new GameSaveData();
        save.LoadDictionaryStrings();
        // Only the animals are written back to their text below, so the reload turns the boss flag
        // to false again.
        save.bossKilled["Fire"] = save.unlockedAnimals["frog_old"] = true;
        save.UpdateSavedAnimals();
        save.AddPlayedArenaData("arena", new SavedLevelData { comboStats = 2 });
        // A poorer result for the same arena must not replace the 2.
        save.AddPlayedArenaData("arena", new SavedLevelData { comboStats = 1 });
        save.playedArenaString += "~";
        save.LoadDictionaryStrings();

        Assert.Equal((false, true), (save.bossKilled["Fire"], save.unlockedAnimals["frog_old"]));
        Assert.Equal(2, Assert.Single(save.playedArenas).Value.comboStats);
    }
}
