using Tuvik.Game.Framework.Audio;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Input.Touch;
using Tuvik.Game.UI.Credits;
using Tuvik.Game.UI.Menus;

namespace Tuvik.Game.UI.Settings;

/// <summary>
/// The settings screen of the title and of the pause menu. Its host switches it on; a change takes effect at once, and
/// reaches the file when the rows are left.
/// </summary>
public sealed class SettingsCanvas : Behaviour
{
    public const string LanguageKey = "Language";
    public const string VibrateKey = "Vibrate";

    /// <summary>The rows, which give way to the screens that they open.</summary>
    public Menu menu = null!;

    public Label resolution = null!;

    /// <summary>The size in pixels that the chosen screen gives.</summary>
    public Label? resolutionSize;
    public Slider sfxSlider = null!;
    public Slider musicSlider = null!;
    public Toggle vibration = null!;
    public Toggle touchController = null!;
    public Entity controllersSettingsBtn = null!;
    public Entity joysticsSettingsBtn = null!;
    public Entity customizeTouchController = null!;
    public Entity creditPanelTxt = null!;

    /// <summary>The keyboard's remapping screen.</summary>
    public Entity controllersSettingsGroup = null!;

    /// <summary>The pad's remapping screen.</summary>
    public Entity joysticsSettingsGroup = null!;

    /// <summary>Set on the title's copy, which alone offers the credits.</summary>
    public bool isNewGameScene;

    /// <summary>Raised for the host, which switches the screen off.</summary>
    public Signal closed = new();

    private GameInputManager input = null!;

    public void ChangeLanguage(int step)
    {
        var names = Texts.Languages.Select(one => one.Name).ToList();
        var name = names[(Math.Max(0, names.IndexOf(Texts.Language)) + step + names.Count) % names.Count];
        PlayerSettingsData.SetString(LanguageKey, name);
        Texts.SetLanguage(name);
        Current.Audio.PlayCursor();
    }

    public void ChangeResolution(int step)
    {
        ResolutionPresets.Choose(ResolutionPresets.Chosen + step);
        Current.Audio.PlayCursor();
        Redraw();
    }

    /// <summary>The resolution row's arrows for the pointer.</summary>
    public void ChangeResolutionSub() => ChangeResolution(-1);

    public void ChangeResolutionAdd() => ChangeResolution(1);

    /// <summary>Applies the effects slider's value.</summary>
    public void ChangeSFXVolume() => Current.Audio.SetSFXVolume(sfxSlider.value);

    /// <summary>Applies the music slider's value.</summary>
    public void ChangeMusicVolume() => Current.Audio.SetMusicVolume(musicSlider.value);

    public void ChageVibration()
    {
        input.vibrate = !input.vibrate;
        PlayerSettingsData.SetInt(VibrateKey, input.vibrate ? 1 : 0);
        Current.Audio.PlayConfirm();
    }

    public void ChangeTouchControllerVisibility()
    {
        input.ShowAndHideMobileController();
        Current.Audio.PlayConfirm();
    }

    public void OpenControllerSettings(bool isKeyboard)
    {
        LeaveRows();
        (isKeyboard ? controllersSettingsGroup : joysticsSettingsGroup).SetActive(true);
    }

    public void OpenCustomizerVirtualController()
    {
        LeaveRows();
        VirtualControllerCustomizer.Instance!.OpenCustomizer(ShowRows);
    }

    public void OpenCreditPanel()
    {
        if (Stage.Current.Find<CreditsScroll>(includeInactive: true) is { } credits)
        {
            LeaveRows();
            credits.settingsCanvas ??= this;
            credits.ShowPanel();
        }
    }

    public void CloseCreditPanel() => ShowRows();

    /// <summary>Comes back from a screen that one of the rows opened.</summary>
    public void ShowRows()
    {
        Redraw();
        menu.Entity.SetActive(true);
    }

    public void Close()
    {
        Current.Audio.PlayCancel();
        menu.Select(0);
        closed.Raise();
    }

    protected override void OnEnable()
    {
        input = Current.Input;
        input.OnChangeControllerKeys += Redraw;
        ShowRows();
    }

    protected override void OnDisable()
    {
        input.OnChangeControllerKeys -= Redraw;
        controllersSettingsGroup.SetActive(false);
        joysticsSettingsGroup.SetActive(false);
        PlayerSettingsData.Save();
    }

    private void LeaveRows()
    {
        Current.Audio.PlayCancel();
        menu.Entity.SetActive(false);
        PlayerSettingsData.Save();
    }

    private void Redraw()
    {
        var (touch, pad) = (input.mobileControllerEnabled, InputSystem.Current.Pads.Count > 0);
        resolution.Entity.Parent!.SetActive(!touch);
        controllersSettingsBtn.SetActive(!touch);
        joysticsSettingsBtn.SetActive(pad);
        vibration.Entity.SetActive(pad || touch);
        touchController.Entity.SetActive(touch);
        customizeTouchController.SetActive(touch);
        creditPanelTxt.SetActive(isNewGameScene);

        resolution.Term = new Term($"settingsResolution{ResolutionPresets.Chosen}");
        if (resolutionSize is not null)
        {
            resolutionSize.Text = ResolutionPresets.SizeOf(ResolutionPresets.Chosen) is var (width, height) ? $"{width} × {height}" : "";
        }

        (sfxSlider.value, musicSlider.value) = (Current.Audio.sfxVolume, Current.Audio.musicVolume);
        vibration.on = input.vibrate;
        touchController.on = input.showTouchCOntroller;
    }
}
