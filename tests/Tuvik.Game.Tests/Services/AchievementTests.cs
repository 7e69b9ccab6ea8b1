/*
 * Checks which achievement identifiers the desktop and console services form from the save. Formed
 * runs the checks while a LogSpy listens and joins the identifiers found in the log, so the
 * expected strings also fix their order and number. Playtest.Objects comes first in each test,
 * because it starts the game whose save is then changed.
 */
using Tuvik.Game.Services;

namespace Tuvik.Game.Tests.Services;

public sealed class AchievementTests
{
    private static SteamController Desktop => SteamController.Instance!;

    private static XboxController Console => XboxController.Instance!;

    /// <summary>
    /// The desktop adds a step with more coins: two at 149, three at 180, four at 200. The console
    /// stays silent at 149 of 200 and reports only once the goal is passed, as with 180 of 150.
    /// </summary>
    [Theory]
    [InlineData(149, 200, "COLLECT_COIN_1 COLLECT_COIN_2", "")]
    [InlineData(180, 150, "COLLECT_COIN_1 COLLECT_COIN_2 COLLECT_COIN_3", "COLLECT_COIN_MAX COLLECT_COIN_MAX")]
    [InlineData(200, 250, "COLLECT_COIN_1 COLLECT_COIN_2 COLLECT_COIN_3 COLLECT_COIN_4", "")]
    public void Coins_earn_steps_on_the_desktop_and_only_the_goal_elsewhere(int coins, int goal, string desktop, string console)
    {
        Playtest.Objects();
        (Current.Save.totalCoins, Current.God.totalCoins) = (coins, goal);
        Assert.Equal((desktop, console), (Formed(Desktop.GetComboCoin), Formed(Console.GetComboCoin)));
    }

    [Fact]
    public void Progress_forms_its_identifiers()
    {
        Playtest.Objects();
        var save = Current.Save;
        save.bossKilled["Rock"] = save.bossKilled["MiniBoss"] = true;
        save.alfredoItemsBool[ItemType.Magnet] = save.recuredUrsula = true;
        save.TDMMapSave = save.EVILMapSave = save.TLAIRMapSave = "visited";
        save.totalCrystals = 14999;

        Assert.Equal("BOSS_KILLED_Rock BOSS_KILLED_Rock", Formed(Desktop.CheckBossKilled, Console.CheckBossKilled));
        Assert.Equal("FIND_REGION_EVIL FIND_REGION_TDM", Formed(Console.CheckRegionDiscovered));
        // The unknown house adds nothing between the Magnet and OPEN_CHEST, and the MiniBoss entry
        // comes out as Dinosaur.
        Assert.Equal(
            "BOSS_KILLED_Dinosaur RESCUE_NPC_Ursula COLLECT_CRYSTAL_1 COLLECT_CRYSTAL_2 BUY_ALFREDO_ITEM_Magnet OPEN_CHEST",
            Formed(Desktop.CheckMinibossKilled, Desktop.CheckRescuedNPCs, Desktop.CheckCrystalCount, Desktop.BuyAlfredoItem,
                () => Desktop.HouseQuestCompleted("noSuchHouse"), Desktop.OpenChest));
    }

    [Fact]
    public void Each_trader_counts_only_the_upgrades_that_she_sells()
    {
        Playtest.Objects();
        var levels = Current.Save.upgradeLevels;
        Array.Fill(levels, 1);
        // Ursula's set is complete without this upgrade. Filomena's is missing here, and appears
        // below once ExtraLife and ItemSlot are raised from 1 to 9, with this one still at 0.
        levels[(int)GameSaveData.UpgradeTye.TripleJump_TBasic] = 0;
        Assert.EndsWith("UPGRADE_MAX_ViewMapFreeAreasAndArenas URSULA_UPGRADE_ALL", Formed(Desktop.BuyUpgrade));

        levels[(int)GameSaveData.UpgradeTye.ExtraLife] = levels[(int)GameSaveData.UpgradeTye.ItemSlot] = 9;
        Assert.EndsWith("FILOMENA_UPGRADE_ALL URSULA_UPGRADE_ALL", Formed(Desktop.BuyUpgrade));
    }

    private static string Formed(params Action[] checks)
    {
        using var log = new LogSpy();
        Array.ForEach(checks, check => check());
        // The identifier is the last word of a log line. Checks that log nothing give an empty
        // string.
        return string.Join(' ', log.Lines.Select(line => line.Split(' ')[^1]));
    }
}
