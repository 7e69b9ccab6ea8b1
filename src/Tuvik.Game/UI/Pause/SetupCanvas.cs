using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Development;
using Tuvik.Game.UI.Hud;

namespace Tuvik.Game.UI.Pause;

/// <summary>
/// The pause menu. The scene controller stops time and has the HUD show it; it holds the input while it is shown.
/// </summary>
public sealed class SetupCanvas : Behaviour
{
    public Entity mainGroup = null!;
    public Entity settingsGroup = null!;
    public Entity developmentRow = null!;

    private GameInputManager.ControllerMapType lastControllerMap;

    public void Resume() => Current.Hud.UnpauseGame();

    /// <summary>Goes back to play, unless play is waiting for the network.</summary>
    public void Back()
    {
        if (!Current.Hud.IsBlockedForConnection)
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
        DebugPanel.Instance?.OpenClose();
    }

    public void HideAndShowmobileButtons() => Current.Input.ShowAndHideMobileController();

    protected override void OnEnable()
    {
        lastControllerMap = Current.Input.currentControllerMap;
        Current.Input.UIControl();
        developmentRow.SetActive(DebugPanel.Instance is not null);
        CloseSettings();
    }

    protected override void OnDisable() => GameInputManager.Instance?.SwitchTo(lastControllerMap);

    private void ShowSettings(bool shown)
    {
        mainGroup.SetActive(!shown);
        settingsGroup.SetActive(shown);
    }
}
