using Tuvik.Game.Framework.Audio;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Services;
using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.UI.Development;
using Tuvik.Game.UI.Hud;
using Tuvik.Game.UI.Settings;

namespace Tuvik.Game.Framework;

/// <summary>The root object. It lasts for the whole run, holds the build's switches and creates the managers.</summary>
public sealed class God : Behaviour
{
    public const string PlayerNameKey = "PlayerName";

    /// <summary>Creates the development panel, and shows room names and unfinished texts.</summary>
    public bool developmentBuild;

    /// <summary>Creates the console of the debug log over the game.</summary>
    public bool useDebugConsole;

    public bool enableSkinTotem;

    /// <summary>Whether shrines offer their shield.</summary>
    public bool useRecoverRward;

    /// <summary>Whether play waits, behind a panel, for the network to come back when an advert is due.</summary>
    public bool blockDisconnected;

    /// <summary>Whether the save record is uploaded for analysis.</summary>
    public bool sendLevelSequence;

    /// <summary>Where the save record is uploaded: the player's setting, so that nothing is sent until one is given.</summary>
    public string sendLevelUrl { get; private set; } = "";

    public string gameVersion = "";

    /// <summary>Lives given at every refill, before upgrades and items.</summary>
    public int baseLifeAmount;

    /// <summary>Coins after the tutorial that earn the gold skin.</summary>
    public int totalCoins = 200;

    /// <summary>Seconds before a dialog's first phrase can be dismissed.</summary>
    public float delayToFirstClickDialog = 0.75f;

    /// <summary>Seconds before each later phrase can be dismissed.</summary>
    public float delayToClickDialog = 0.25f;

    /// <summary>The Tome's and the King's passing remarks.</summary>
    public DialogData tomeDialogs = new(), nightmareDialogs = new();

    /// <summary>
    /// A test build: every room counts as the custom region, the current slot starts afresh, the boot scene goes straight to
    /// play and the pause menu cannot return to the title.
    /// </summary>
    public bool customBuild;

    /// <summary>The slot manager, which must wake after the root object and before every other manager.</summary>
    public Template saveLoadManager = null!;

    /// <summary>The managers that are created when missing. All but the notifications' outlive scenes.</summary>
    public Template inputManager = null!, audioManager = null!, canvasManager = null!, steamController = null!,
        xboxController = null!, adsManager = null!, notificationspManager = null!, googlePlayManager = null!;

    public Template debugPanelTemplate = null!, debugLogTemplate = null!;

    /// <summary>The hero's forms.</summary>
    public enum Tuviks
    {
        BaseTuvik,
        FireTuvik,
        LeafTuvik,
        RockTuvik,
        EletricTuvik,
        EvilTuvik,
    }

    /// <summary>How the hero enters the next scene.</summary>
    public enum EnterInSceneWays
    {
        Exit,
        Teleport,

        /// <summary>Sent by a character; it also marks a fight replayed from the hub's store.</summary>
        NPC,
        Tome,
        Healing,
        LoadDirectly,
    }

    public static God? _god { get => field.Live(); private set; }

    /// <summary>True from the loading of a slot until its first room has started.</summary>
    public bool isFirstLoad { get; set; } = true;

    public string playerName { get; set; } = "";

    /// <summary>The charges of the shrine's shield, kept in the save.</summary>
    public int adsShieldCharges
    {
        get => SaveLoadManager.Instance!.loadedData.adsShieldCharges;
        set => SaveLoadManager.Instance!.loadedData.adsShieldCharges = value;
    }

    /// <summary>Whether the hero carries a shrine's shield, which outlasts his manager.</summary>
    public bool adsShieldReceived { get; set; }

    public EnterInSceneWays enterInSceneWay { get; set; }

    /// <summary>In an arena or a boss's room: whether the fight was bought again in the hub, and so leads back there.</summary>
    public bool IsReplay => enterInSceneWay == EnterInSceneWays.NPC;

    /// <summary>The game time until which bosses play their short introduction.</summary>
    public double bossTimer { get; set; }

    /// <summary>The first factor of the time scale, which selectors and the camera lower.</summary>
    public float timeMultiplyer { get; set; } = 1;

    /// <summary>The second factor of the time scale, which celebrations and lessons lower.</summary>
    public float gameFrameRate { get; set; } = 1;

    protected override int Order => ScriptOrder.Root;

    /// <summary>Lets game time run as its two factors say.</summary>
    public void RestoreTimeScale() => Clock.Scale = timeMultiplyer * gameFrameRate;

    /// <summary>Applies the time scale's factors, unless the player has stopped the game in the meantime.</summary>
    public void ResumeTime()
    {
        if (BaseSceneManager._baseSceneManager is not { IsStopped: true })
        {
            RestoreTimeScale();
        }
    }

    /// <summary>Applies the stored volumes, language and vibration. With no stored language the system's is tried.</summary>
    public void GameSavedConfig()
    {
        Current.Audio.SetMusicVolume(StoredVolume(AudioManager.MusicVolumeKey));
        Current.Audio.SetSFXVolume(StoredVolume(AudioManager.SfxVolumeKey));
        if (PlayerSettingsData.HasKey(SettingsCanvas.LanguageKey))
        {
            SetLanguage(PlayerSettingsData.GetString(SettingsCanvas.LanguageKey));
        }
        else
        {
            Texts.SetLanguageByCode(Device.Current.SystemLanguage);
        }

        if (PlayerSettingsData.HasKey(SettingsCanvas.VibrateKey))
        {
            Current.Input.vibrate = PlayerSettingsData.GetInt(SettingsCanvas.VibrateKey) == 1;
        }

        static float StoredVolume(string key) => PlayerSettingsData.HasKey(key) ? PlayerSettingsData.GetFloat(key) : Current.Audio.defaultVolume;
    }

    /// <summary>Switches to a language, if there is one of that name.</summary>
    public void SetLanguage(string LangName) => Texts.SetLanguage(LangName);

    protected override void Wake()
    {
        if (_god is null)
        {
            BecomeTheRoot();
        }
        else
        {
            Entity.Destroy();
        }

        playerName = PlayerSettingsData.GetString(PlayerNameKey);
    }

    private static void CreateIfMissing(object? instance, Template template, bool outlivesScenes = true)
    {
        if (instance is null)
        {
            var created = template.Create();
            if (outlivesScenes)
            {
                created.KeepAcrossScenes();
            }
        }
    }

    private void BecomeTheRoot()
    {
        _god = this;
        developmentBuild |= TuvikGame.Launch.Dev;
        sendLevelUrl = ServiceSettings.Current.sendLevelUrl;
        Run(Connectivity.ContinuousCheckConnectivity());
        CreateIfMissing(XboxController.Instance, xboxController);
        Entity.KeepAcrossScenes();
        ResolutionPresets.ApplyStored();
        CreateIfMissing(SaveLoadManager.Instance, saveLoadManager);
        CreateIfMissing(GameInputManager.Instance, inputManager);
        CreateIfMissing(AudioManager.Instance, audioManager);
        CreateIfMissing(CanvasManager._canvasManager, canvasManager);
        CreateIfMissing(SteamController.Instance, steamController);
        CreateIfMissing(AdsManager.Instance, adsManager);
        CreateIfMissing(GooglePlayManager.Instance, googlePlayManager);
        CreateIfMissing(NotificationsManager.Instance, notificationspManager, outlivesScenes: false);
        if (developmentBuild)
        {
            CreateIfMissing(DebugPanel.Instance, debugPanelTemplate);
        }

        if (useDebugConsole)
        {
            CreateIfMissing(null, debugLogTemplate);
        }
    }
}
