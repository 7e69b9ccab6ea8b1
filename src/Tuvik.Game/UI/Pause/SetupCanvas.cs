using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Development;
using Tuvik.Game.UI.Hud;
using Tuvik.Game.UI.Menus;
using Tuvik.Game.UI.Settings;

namespace Tuvik.Game.UI.Pause;

/// <summary>
/// The pause menu. The scene controller stops time and has the HUD show it; it holds the input while it is shown.
/// </summary>
public sealed class SetupCanvas : Behaviour
{
    /// <summary>Real seconds after the menu opens before a release of Escape may close it.</summary>
    private const double EscapeDelay = 1;

    public Entity mainGroup = null!;
    public Entity settingsGroup = null!;
    public Entity developmentRow = null!;

    private GameInputManager.ControllerMapType lastControllerMap;
    private double enebledTime;
    private Menu rows = null!;

    /// <summary>
    /// Whether Escape went down while the rows were shown: the press that opened the menu counts, the one that closed the
    /// settings does not, so that one release of Escape leaves one screen.
    /// </summary>
    private bool escapeSeen;

    public void Resume() => Current.Hud.UnpauseGame();

    /// <summary>
    /// The way back of the rows, unless play is waiting for the network. The pad's back button resumes at once; Escape
    /// resumes when it is let go, and only once the menu has been open a while, so that the press which opened it cannot
    /// close it.
    /// </summary>
    public void Back()
    {
        if (!InputSystem.Current.Keyboard.Held(Key.Escape) && !Current.Hud.IsBlockedForConnection)
        {
            Resume();
        }
    }

    public void Restart() => Current.Hud.RestarScene();

    /// <summary>Returns to the title; a test build has none to return to.</summary>
    public void BackToNewGameScene()
    {
        if (Current.God.customBuild)
        {
            return;
        }

        TimeAtack.timeAtack?.StopTimer();
        Resume();
        Current.Room.ExitGame();
    }

    public void OpenSettings() => ShowSettings(true);

    public void CloseSettings() => ShowSettings(false);

    /// <summary>The way to the development panel for a pad or a finger.</summary>
    public void OpenDebugPanel()
    {
        Resume();
        Current.Input.OpenDebugPanel();
    }

    public void HideAndShowmobileButtons() => Current.Input.ShowAndHideMobileController();

    protected override void Wake() => rows = mainGroup.Require<Menu>();

    protected override void OnEnable()
    {
        lastControllerMap = Current.Input.currentControllerMap;
        Current.Input.UIControl();
        enebledTime = Clock.RealNow + EscapeDelay;
        escapeSeen = InputSystem.Current.Keyboard.Held(Key.Escape);
        developmentRow.SetActive(DebugPanel.Instance is not null);
        CloseSettings();
    }

    protected override void OnDisable() => GameInputManager.Instance?.SwitchTo(lastControllerMap);

    protected override void Update()
    {
        var keyboard = InputSystem.Current.Keyboard;
        if (settingsGroup.IsActive)
        {
            escapeSeen = false;
        }
        else if (keyboard.Pressed(Key.Escape))
        {
            escapeSeen = true;
        }
        else if (keyboard.Released(Key.Escape) && escapeSeen)
        {
            escapeSeen = false;
            if (Clock.RealNow > enebledTime && !Current.Hud.IsBlockedForConnection)
            {
                Resume();
            }
        }
    }

    private void ShowSettings(bool shown)
    {
        mainGroup.SetActive(!shown);
        settingsGroup.SetActive(shown);
        if (shown)
        {
            // Also the way back from a screen that the settings opened.
            settingsGroup.Require<SettingsCanvas>().ShowRows();
        }
    }
}
