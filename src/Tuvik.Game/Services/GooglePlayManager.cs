namespace Tuvik.Game.Services;

/// <summary>The achievements of phones and tablets: just the shared ones.</summary>
public sealed class GooglePlayManager : AchievementFacade<GooglePlayManager, GooglePlayManager.Achievement>
{
    public enum Achievement
    {
        BOSS_KILLED,
        RESCUE_NPC,
        COLLECT_COIN,
        FIND_REGION,
    }
}
