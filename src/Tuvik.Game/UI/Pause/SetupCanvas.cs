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

    public void Restart() => Current.Hud.RestarScene();

    public void BackToNewGameScene()
    {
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
