namespace Tuvik.Game.Services;

/// <summary>
/// The facade of adverts. No service is attached to it: it never has one ready, shows none and rewards nothing.
/// </summary>
public sealed class AdsManager : Facade<AdsManager>
{
    /// <summary>Whether a room's start may consider a full-screen advert.</summary>
    public static bool ADS_INTERSTITIAL_ENABLED => false;

    /// <summary>Whether a shrine may offer a rewarded advert.</summary>
    public static bool ADS_REWARDED_ENABLED => false;

    public static bool ShowedAds => false;

    public static bool RewardAdsEarned => false;

    public static bool WaitingInterstitial => false;

    public static bool WaitingRewardAds => false;

    public static void ShowIntertitial() => Decline("a full-screen advert");

    public static void ShowRewardBasedVideo() => Decline("a rewarded advert");

    public bool VideoIsReady() => false;

    public bool InterticialIsReady() => false;

    private static void Decline(string request) => Log.Info($"No advert service can show {request}");
}
