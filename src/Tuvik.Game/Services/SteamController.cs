/*
 * Tests the live save record for what the desktop achievements require and hands each verdict to
 * the inherited Form, which logs the kind and suffix when it is earned. No check remembers
 * anything, so a repeated call forms the same identifiers again, and the save must already hold a
 * change before its check is called. The rescue and region checks run as inherited, while the boss
 * and coin checks are replaced.
 */
using Tuvik.Game.Hero.Manager;
using static Tuvik.Game.Framework.Saves.GameSaveData;

namespace Tuvik.Game.Services;

/// <summary>The desktop store's achievements, which also cover minibosses, houses, chests, crystals and purchases.</summary>
public sealed class SteamController : AchievementFacade<SteamController, SteamController.Achievement>
{
    /// <summary>
    /// Must stay ascending: the position of a step becomes its suffix, and the last one is also the
    /// floor for MAX.
    /// </summary>
    private static readonly int[] CoinSteps = [50, 100, 150, 200];
    private static readonly int[] CrystalSteps = [5000, 10000, 15000];

    private static readonly ItemType[] AlfredoItems =
    [
        ItemType.abundaciaCristalina, ItemType.amuletoRecomeco, ItemType.coracaoVivaz, ItemType.escudoProvidencial,
        ItemType.EvilRing, ItemType.Magnet, ItemType.ManiacCrystal, ItemType.medalhaoPlatina,
        ItemType.moedaMagica, ItemType.OldClock, ItemType.shortDeGatuno, ItemType.turtleLife,
    ];

    private static readonly UpgradeTye[] UrsulaUpgrades =
        [UpgradeTye.ViewMapExits, UpgradeTye.ViewSecretAreas, UpgradeTye.ViewMapFreeAreasAndArenas];

    /// <summary>
    /// Built by exclusion, so a new upgrade kind joins these checks, and Filomena's total, unless
    /// it is excepted here.
    /// </summary>
    private static readonly UpgradeTye[] SoldUpgrades = [.. Enum.GetValues<UpgradeTye>()
        .Except([UpgradeTye.DashInvulnerable_TFire, UpgradeTye.InvunerabilityUppercut_TRock, UpgradeTye.TripleJump_TBasic])];

    /// <summary>
    /// The base class parses BOSS_KILLED, RESCUE_NPC, COLLECT_COIN and FIND_REGION by name, so
    /// renaming one here fails at run time, not at compile time.
    /// </summary>
    public enum Achievement
    {
        BOSS_KILLED,
        RESCUE_NPC,
        HOUSE_QUEST,
        COLLECT_COIN,
        OPEN_CHEST,
        COLLECT_CRYSTAL,
        BUY_ALFREDO_ITEM,
        BUY_ALFREDO_ALL,
        UPGRADE_MAX,
        FILOMENA_UPGRADE_ALL,
        URSULA_UPGRADE_ALL,
        COLLECT_REGION_ALL_COIN,
        FIND_REGION,
    }

    public override void CheckBossKilled()
    {
        // This store has achievements for the minibosses only.
    }

    public void CheckMinibossKilled()
    {
        Form(Save.bossKilled["MiniBoss2"], Achievement.BOSS_KILLED, "Skeleton");
        Form(Save.bossKilled["MiniBoss"], Achievement.BOSS_KILLED, "Dinosaur");
    }

    /// <summary>
    /// A house missing from the save counts as not completed.
    /// </summary>
    public void HouseQuestCompleted(string houseName) =>
        Form(Save.animalHouseQuest.GetValueOrDefault(houseName), Achievement.HOUSE_QUEST, houseName);

    public override void GetComboCoin()
    {
        FormSteps(Achievement.COLLECT_COIN, CoinSteps, Save.totalCoins);
        // Both conditions must hold: were the game's total 180, collecting all 180 would still not
        // earn MAX.
        Form(Save.totalCoins >= CoinSteps[^1] && HasAllCoins, Achievement.COLLECT_COIN, "MAX");
    }

    public void OpenChest() => Form(true, Achievement.OPEN_CHEST);

    public void CheckCrystalCount() => FormSteps(Achievement.COLLECT_CRYSTAL, CrystalSteps, Save.totalCrystals);

    public void BuyAlfredoItem()
    {
        foreach (var item in AlfredoItems)
        {
            Form(Save.alfredoItemsBool[item], Achievement.BUY_ALFREDO_ITEM, item);
        }

        Form(AlfredoItems.All(item => Save.alfredoItemsBool[item]), Achievement.BUY_ALFREDO_ALL);
    }

    public void BuyUpgrade()
    {
        foreach (var upgrade in SoldUpgrades)
        {
            Form(IsAtMaximum(upgrade), Achievement.UPGRADE_MAX, upgrade);
        }

        Form(SoldUpgrades.Except(UrsulaUpgrades).All(IsAtMaximum), Achievement.FILOMENA_UPGRADE_ALL);
        // One level is enough here, whereas Filomena's set needs each upgrade at its maximum.
        Form(UrsulaUpgrades.All(upgrade => Save.GetUpgrade(upgrade) >= 1), Achievement.URSULA_UPGRADE_ALL);
    }

    private static bool IsAtMaximum(UpgradeTye upgrade) => Save.GetUpgrade(upgrade) >= Upgrade.Of(upgrade).maxLevel;

    /// <summary>
    /// Forms each step reached, not just the highest: 120 coins give COLLECT_COIN_1 and
    /// COLLECT_COIN_2.
    /// </summary>
    private static void FormSteps(Achievement kind, int[] steps, int amount)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            Form(amount >= steps[i], kind, i + 1);
        }
    }
}
