namespace Tuvik.Game.Services;

/// <summary>
/// The achievement checks that all platforms share. A check reads the live save record and forms the identifier of each
/// achievement that is earned. With no service attached the identifiers are only logged, so checks may be repeated freely.
/// </summary>
/// <typeparam name="TKind">The facade's own kinds of achievement. Their numbers differ between facades, their names do not.</typeparam>
public abstract class AchievementFacade<TSelf, TKind> : Facade<TSelf>
    where TSelf : AchievementFacade<TSelf, TKind>
    where TKind : struct, Enum
{
    private static readonly TKind BossKilled = Enum.Parse<TKind>("BOSS_KILLED");
    private static readonly TKind RescueNpc = Enum.Parse<TKind>("RESCUE_NPC");
    private static readonly TKind CollectCoin = Enum.Parse<TKind>("COLLECT_COIN");
    private static readonly TKind FindRegion = Enum.Parse<TKind>("FIND_REGION");

    private static readonly string[] RegionBosses = ["Leaf", "Fire", "Eletric", "Rock"];

    private static readonly Regions[] RegionsToFind =
        [Regions.EVIL, Regions.AP, Regions.FLIN, Regions.TDM, Regions.LAB, Regions.TEMP, Regions.DSI, Regions.ATVC];

    protected static GameSaveData Save => Current.Save;

    protected static bool HasAllCoins => Save.totalCoins >= God._god!.totalCoins;

    public virtual void CheckBossKilled()
    {
        foreach (var boss in RegionBosses)
        {
            Form(Save.bossKilled[boss], BossKilled, boss);
        }

        Form(Save.EvilTuvikKilled, BossKilled, "Evil");
    }

    public virtual void CheckRescuedNPCs()
    {
        Form(!string.IsNullOrEmpty(Save.OPOUSOMapSave), RescueNpc, "Tome");
        Form(Save.rescuredFilomena, RescueNpc, "Filomena");
        Form(Save.rescuredAlfredo, RescueNpc, "Alfredo");
        Form(Save.rescuredAdamastor, RescueNpc, "Adamastor");
        Form(Save.recuredUrsula, RescueNpc, "Ursula");
    }

    public virtual void GetComboCoin() => Form(HasAllCoins, CollectCoin, "MAX");

    public void CheckRegionDiscovered()
    {
        foreach (var region in RegionsToFind)
        {
            Form(!string.IsNullOrEmpty(Save.GetRegionString(region)), FindRegion, region);
        }
    }

    protected static void Form(bool earned, TKind kind, object? suffix = null)
    {
        if (earned)
        {
            Log.Info($"achievement {typeof(TSelf).Name} {kind}{(suffix is null ? "" : "_")}{suffix}");
        }
    }
}
