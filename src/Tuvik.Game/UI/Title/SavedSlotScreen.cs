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

    public bool IsOpened => newGameScreen.panelSlots.IsActiveSelf;

    private Entity Question => newGameScreen.confirmDeleteSavedLevel.Entity;

    public void OpenScreen(bool isNewGame)
    {
        this.isNewGame = isNewGame;
        heading.Term = isNewGame ? newGameHeading : loadHeading;
        // The selected slot stands out as far as the title's selected row.
        menu.nudge = newGameScreen.posiSelected;
        newGameScreen.panelHome.Entity.SetActive(false);
        newGameScreen.panelSlots.SetActive(true);
    }

    public void CloseScreen()
    {
        newGameScreen.panelSlots.SetActive(false);
        newGameScreen.panelHome.Entity.SetActive(true);
    }

    /// <summary>Up and down go round the slots, without a sound.</summary>
    public void PressUp() => Step(-1);

    public void PressDown() => Step(1);

    public void ConfirmPress()
    {
        if (!Question.IsActiveSelf)
        {
            menu.Selected?.Activate();
        }
    }

    public void BackPress()
    {
        if (!Question.IsActiveSelf)
        {
            CloseScreen();
        }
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
            Run(WaitAndOpenConfirmationPanel());
        }
        else
        {
            Current.Slots.LoadSavedData(slot, clear: false);
            newGameScreen.ChangeScene(newGame: false);
        }
    }

    /// <summary>Asks at the end of the frame, so that the press that picked the slot does not answer the question too.</summary>
    public Routine WaitAndOpenConfirmationPanel()
    {
        yield return Wait.EndOfFrame;
        Question.SetActive(true);
    }

    private void Step(int direction)
    {
        if (!Question.IsActiveSelf)
        {
            menu.Move(direction);
        }
    }
}
