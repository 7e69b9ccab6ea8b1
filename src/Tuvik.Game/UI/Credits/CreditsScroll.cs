using Tuvik.Game.UI.Settings;

namespace Tuvik.Game.UI.Credits;

/// <summary>Holds the panel of the credits.</summary>
public sealed class CreditsScroll : Behaviour
{
    public Entity creditPanel = null!;

    /// <summary>The screen that comes back when the panel closes.</summary>
    public SettingsCanvas? settingsCanvas;

    public void ShowPanel() => creditPanel.SetActive(true);

    public void ClosePanel()
    {
        creditPanel.SetActive(false);
        settingsCanvas?.CloseCreditPanel();
    }
}
