using Tuvik.Game.Services;

namespace Tuvik.Game.Framework.Rooms;

/// <summary>Decides at a room's start whether it is time for a full-screen advert. It sleeps while those are switched off.</summary>
public sealed class AdvertPacing
{
    private const int RoomsBetweenAdverts = 3;

    /// <summary>A player who has lost more lives than this in one room is left in peace.</summary>
    private const int MostLivesLost = 3;

    private const float PauseAfterAdvert = 1;

    private readonly HashSet<string> scenesAftterLastAds = [];
    private string? lastSceneAds;
    private int lifesLostInThisSceneAds;
    private bool NOT_SHOW_ADS;

    public static AdvertPacing Instance => Stage.Current.Shared<AdvertPacing>();

    public bool showingAds { get; private set; }

    /// <summary>No advert comes straight after a death.</summary>
    public void HeroDied() => (NOT_SHOW_ADS, lifesLostInThisSceneAds) = (true, lifesLostInThisSceneAds + 1);

    public void RoomStarted(BaseSceneManager room, God.EnterInSceneWays way)
    {
        var mayShow = AdsManager.ADS_INTERSTITIAL_ENABLED && !NOT_SHOW_ADS && !room.bossScene && way == God.EnterInSceneWays.Exit;
        NOT_SHOW_ADS = false;
        if (mayShow && IsDue(room.GetSceneName()))
        {
            room.Run(HoldPlay());
        }
    }

    private bool IsDue(string scene)
    {
        var struggled = lifesLostInThisSceneAds > MostLivesLost;
        if (scene != lastSceneAds)
        {
            (lastSceneAds, lifesLostInThisSceneAds) = (scene, 0);
        }

        if (!struggled)
        {
            scenesAftterLastAds.Add(scene);
        }

        return !struggled && scenesAftterLastAds.Count >= RoomsBetweenAdverts;
    }

    private Routine HoldPlay()
    {
        showingAds = true;
        try
        {
            if (Current.God.blockDisconnected && !Connectivity.Connected)
            {
                BlockPlay(true);
                yield return Wait.Until(static () => Connectivity.Connected);
                BlockPlay(false);
            }

            yield return Wait.Seconds(PauseAfterAdvert);
        }
        finally
        {
            showingAds = false;
        }

        static void BlockPlay(bool block)
        {
            Current.Input.ChangeJoystickControllerEnableStatus(!block);
            Current.Hud.BlockConnection(block);
        }
    }
}
