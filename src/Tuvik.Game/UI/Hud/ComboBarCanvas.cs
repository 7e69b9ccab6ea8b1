namespace Tuvik.Game.UI.Hud;

/// <summary>Hides what speaks of the combo's time once the full combo has been reached.</summary>
public sealed class ComboBarCanvas : Behaviour
{
    public Entity group = null!;

    public void CheckComboStatus() =>
        group.SetActive(Current.Manager?.currentCombo != BaseSceneManager._baseSceneManager?.maxSceneCombo);
}
