using Tuvik.Game.Framework.Input;
using Tuvik.Game.Story;

namespace Tuvik.Game.Services;

/// <summary>
/// Asks the player who stands in its zone to rate the game, until he has. Opening the store's page is the platform's part,
/// and no platform is attached.
/// </summary>
public sealed class RateApp : Behaviour
{
    public const string RatedKey = "RateApp";

    public Entity baner = null!;

    /// <summary>The player's rating: it is remembered, and the banner is gone for good.</summary>
    public void OpenURL()
    {
        PlayerSettingsData.SetString(RatedKey, "True");
        if (baner.IsActiveSelf)
        {
            Cutscene.LeaveTalkZone();
        }

        Entity.Destroy();
    }

    protected override void Start()
    {
        if (PlayerSettingsData.HasKey(RatedKey))
        {
            Entity.Destroy();
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        baner.SetActive(true);
        Cutscene.EnterTalkZone();
    }

    protected override void OnOverlapEnd(Collider other)
    {
        baner.SetActive(false);
        Cutscene.LeaveTalkZone();
    }

    /// <summary>Without a pointer the banner's button is reached by the talk action.</summary>
    protected override void Update()
    {
        if (baner.IsActiveSelf && Current.Input.inputPlayer.Pressed(Actions.InteractNPC))
        {
            OpenURL();
        }
    }
}
