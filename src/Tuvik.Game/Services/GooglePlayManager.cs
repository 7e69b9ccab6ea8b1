namespace Tuvik.Game.Services;

/// <summary>The achievements of phones and tablets: just the shared ones.</summary>
public sealed class GooglePlayManager : AchievementFacade<GooglePlayManager>;
