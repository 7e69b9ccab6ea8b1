namespace Tuvik.Game.Services;

/// <summary>
/// The achievement checks that all platforms share. A check reads the live save record and forms the identifier of each
/// achievement that is earned. With no service attached the identifiers are only logged, so checks may be repeated freely.
/// </summary>
public abstract class AchievementFacade<TSelf> : Facade<TSelf>
    where TSelf : AchievementFacade<TSelf>
{
    private static readonly string[] RegionBosses = ["Leaf", "Fire", "Eletric", "Rock"];

    private static readonly Regions[] RegionsToFind =
        [Regions.EVIL, Regions.AP, Regions.FLIN, Regions.TDM, Regions.LAB, Regions.TEMP, Regions.DSI, Regions.ATVC];

    protected static GameSaveData Save => Current.Save;

    protected static bool HasAllCoins => Save.totalCoins >= God._god!.totalCoins;

    public virtual void CheckBossKilled()
    {
        foreach (var boss in RegionBosses)
        {
            Form(Save.bossKilled[boss], Achievement.BOSS_KILLED, boss);
        }

        Form(Save.EvilTuvikKilled, Achievement.BOSS_KILLED, "Evil");
    }

    public virtual void CheckRescuedNPCs()
    {
        Form(!string.IsNullOrEmpty(Save.OPOUSOMapSave), Achievement.RESCUE_NPC, "Tome");
        Form(Save.rescuredFilomena, Achievement.RESCUE_NPC, "Filomena");
        Form(Save.rescuredAlfredo, Achievement.RESCUE_NPC, "Alfredo");
        Form(Save.rescuredAdamastor, Achievement.RESCUE_NPC, "Adamastor");
        Form(Save.recuredUrsula, Achievement.RESCUE_NPC, "Ursula");
    }

    public virtual void GetComboCoin() => Form(HasAllCoins, Achievement.COLLECT_COIN, "MAX");

    public void CheckRegionDiscovered()
    {
        foreach (var region in RegionsToFind)
        {
            Form(!string.IsNullOrEmpty(Save.GetRegionString(region)), Achievement.FIND_REGION, region);
        }
    }

    protected static void Form(bool earned, Achievement kind, object? suffix = null)
    {
        if (earned)
        {
            Log.Info($"achievement {typeof(TSelf).Name} {kind}{(suffix is null ? "" : "_")}{suffix}");
        }
    }
}
