namespace Tuvik.Game.UI.Hud;

/// <summary>The combo's count and the bar of its time. It pops at each hit.</summary>
public sealed class ComboDisplay : Behaviour
{
    public Picture comboBar = null!;

    /// <summary>The bar's colours, from full to empty.</summary>
    public Color[] comboBarGradient = [Color.White];

    public Color disabledComboColor = new(0.5f, 0.5f, 0.5f);

    /// <summary>Shown at the room's full combo.</summary>
    public Entity tuvikComboBadge = null!;

    public Label comboText = null!;
    public Label tuvikComboHitNumber = null!;
    public Label timerText = null!;

    /// <summary>Greyed once the full combo is out of reach.</summary>
    public Picture[] imagesToDisableColor = [];

    /// <inheritdoc cref="imagesToDisableColor"/>
    public Label[] textsToDisableColor = [];

    public void Show(int hits, int fullCombo, bool lost)
    {
        timerText.Term = lost ? "comboLost" : "comboTimer";
        comboText.Show(hits);
        tuvikComboHitNumber.Show($"/{fullCombo}");
        tuvikComboBadge.SetActive(hits == fullCombo);
        Tint(lost ? disabledComboColor : Color.White);
        Entity.Reactivate();
    }

    public void Fill(float amount, bool lost)
    {
        comboBar.fill = amount;
        comboBar.color = lost ? disabledComboColor : comboBarGradient.At(1 - amount);
    }

    private void Tint(Color tint)
    {
        foreach (var image in imagesToDisableColor)
        {
            image.color = tint;
        }

        foreach (var text in textsToDisableColor)
        {
            text.color = tint;
        }
    }
}
