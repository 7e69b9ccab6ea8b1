namespace Tuvik.Game.Services;

/// <summary>
/// The facade of adverts. No service is attached to it: it never has an advert pending, ready, shown or rewarded, and both
/// switches through which play offers adverts are off. It keeps the pacing of full-screen adverts all the same.
/// </summary>
public sealed class AdsManager : Facade<AdsManager>
{
    private static readonly string[] RegionBosses = ["Fire", "Leaf", "Eletric", "Rock"];

    /// <summary>Seconds of real time between two full-screen adverts, before the bosses beaten shorten it.</summary>
    public float currentDelay;

    /// <summary>Whether a room's start may consider a full-screen advert.</summary>
    public static bool ADS_INTERSTITIAL_ENABLED
    {
        get => State.interstitialEnabled;
        set => State.interstitialEnabled = value;
    }

    /// <summary>Whether the checkpoint shrine may offer a rewarded advert.</summary>
    public static bool ADS_REWARDED_ENABLED
    {
        get => State.rewardedEnabled;
        set => State.rewardedEnabled = value;
    }

    // With no service attached, nothing is ever shown, pending or earned.
    public static bool ShowedAds => false;

    public static bool RewardAdsEarned => false;

    public static bool WaitingInterstitial => false;

    public static bool WaitingRewardAds => false;

    /// <summary>The real time after which the next full-screen advert is due, less <see cref="CurrentDelay"/>.</summary>
    public double adsTimer { get; private set; }

    /// <summary>The delay between full-screen adverts, a tenth shorter for each region boss beaten and for the ending seen.</summary>
    public float CurrentDelay
    {
        get
        {
            if (BaseSceneManager._baseSceneManager is null)
            {
                return currentDelay;
            }

            var save = Current.Save;
            var factor = 1 - (0.1f * RegionBosses.Count(boss => save.bossKilled[boss]));
            return currentDelay * (save.finalHistoryShowed ? factor - 0.1f : factor);
        }
    }

    private static Pacing State => Stage.Current.Shared<Pacing>();

    public static void ShowIntertitial()
    {
    }

    public static void ShowRewardBasedVideo()
    {
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public bool VideoIsReady() => false;

    public bool InterticialIsReady() => false;

    public void SetUsedFirstTime()
    {
    }

    /// <summary>A game over puts the next full-screen advert off by half a delay at least.</summary>
    public void LooseAllLifes() => adsTimer = Math.Max(adsTimer, Clock.RealNow + (CurrentDelay * 0.5));

    private sealed class Pacing
    {
        public bool interstitialEnabled;
        public bool rewardedEnabled;
    }
}
