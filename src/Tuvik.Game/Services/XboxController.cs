namespace Tuvik.Game.Services;

/// <summary>
/// The console's achievements. It passes most checks on to the mobile facade, which has no callers of its own for them.
/// </summary>
public sealed class XboxController : AchievementFacade<XboxController, XboxController.Achievement>
{
    public enum Achievement
    {
        BOSS_KILLED,
        RESCUE_NPC,
        COLLECT_COIN,
        FIND_REGION,
    }

    public override void CheckBossKilled()
    {
        GooglePlayManager.Instance?.CheckBossKilled();
        base.CheckBossKilled();
    }

    public override void CheckRescuedNPCs()
    {
        GooglePlayManager.Instance?.CheckRescuedNPCs();
        base.CheckRescuedNPCs();
    }

    public override void GetComboCoin()
    {
        GooglePlayManager.Instance?.GetComboCoin();
        base.GetComboCoin();
    }
}
