using Tuvik.Game.UI.Menus;

namespace Tuvik.Game.UI.Title;

/// <summary>The title's list of save slots. A slot is never deleted, only overwritten by a new game.</summary>
public sealed class SavedSlotScreen : Behaviour
{
    public NewGameScreen newGameScreen = null!;
    public Menu menu = null!;
    public Label heading = null!;
    public Term newGameHeading;
    public Term loadHeading;

    private bool isNewGame;

    private Entity Question => newGameScreen.confirmDeleteSavedLevel.Entity;

    public void OpenScreen(bool isNewGame)
    {
        this.isNewGame = isNewGame;
        heading.Term = isNewGame ? newGameHeading : loadHeading;
        newGameScreen.panelHome.Entity.SetActive(false);
        Entity.SetActive(true);
    }

    public void CloseScreen()
    {
        Entity.SetActive(false);
        newGameScreen.panelHome.Entity.SetActive(true);
    }

    public void ItemSelected(int slot)
    {
        // A second pick would change the slot that the first one is about to write.
        if (newGameScreen.selected || Question.IsActiveSelf)
        {
            return;
        }

        Current.Slots.currentSaveSlot = slot;
        if (!Current.Slots.SaveDataFileExist(slot))
        {
            newGameScreen.StartNewGame();
        }
        else if (isNewGame)
        {
            Question.SetActive(true);
        }
        else
        {
            Current.Slots.LoadSavedData(slot, clear: false);
            newGameScreen.ChangeScene(newGame: false);
        }
    }
}
