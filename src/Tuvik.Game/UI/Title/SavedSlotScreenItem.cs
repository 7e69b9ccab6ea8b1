namespace Tuvik.Game.UI.Title;

/// <summary>One row of the slot screen.</summary>
public sealed class SavedSlotScreenItem : Behaviour
{
    public SavedSlotScreen savedSlotScreen = null!;

    /// <summary>From 1.</summary>
    public int slot;

    public Label number = null!;
    public Label text = null!;
    public Term emptyTerm;

    /// <summary>Counts the coins.</summary>
    public Term coinsTerm;

    /// <summary>Shown only for a slot that holds a game.</summary>
    public Entity coin = null!;

    public void Click() => savedSlotScreen.ItemSelected(slot);

    protected override void OnEnable()
    {
        var filled = Current.Slots.SaveDataFileExist(slot);
        number.Show(slot);
        coin.SetActive(filled);
        text.Text = filled ? coinsTerm.Count(Current.Slots.LoadSaveDataFile(slot).totalCoins) : emptyTerm.Text;
    }
}
