using Tuvik.Game.UI.Menus;

namespace Tuvik.Game.Story.Stores.Screens;

/// <summary>
/// What the traders' screens share: cells under a cursor, perhaps two tabs, a confirm and an exit button, and the question
/// before a purchase. A screen draws itself from the save record, and draws everything again after each change.
/// </summary>
public abstract class StoreScreen : BaseStoreCanvas
{
    private const double FirstRepeat = 0.4, NextRepeat = 0.2;
    private const float CursorMargin = 2;

    /// <summary>The parent of the cells.</summary>
    public Entity content = null!;

    /// <summary>One cell, which carries a <see cref="StoreCell"/>.</summary>
    public Template itemPrefab = null!;

    /// <summary>Cells in a line. With one, left and right change the tab.</summary>
    public int colunms = 1;

    /// <summary>Whether a held left or right keeps moving.</summary>
    public bool repeatsSideways;

    public Box selector = null!;
    public Button[] tabs = [];
    public Button confirmButton = null!;
    public Label confirmText = null!;
    public Label exitText = null!;
    public PurchaseQuestion? confirmPurchase;

    private readonly List<StoreCell> cells = [];
    private (int Direction, double Due) repeat;

    public int currentSelected { get; private set; }

    public int CurrentTab { get; private set; }

    public IReadOnlyList<StoreCell> Cells => cells;

    public bool isBuying => confirmPurchase is { Entity.IsActiveSelf: true };

    protected static GameSaveData Save => Current.Save;

    /// <summary>Whether there are cells on show to choose from.</summary>
    protected bool HasSelection => cells.Count > 0 && content.IsActive;

    /// <summary>While set, the screen takes no input at all.</summary>
    protected virtual bool IsBusy => false;

    /// <summary>Whether the tabs keep the one selection, and can be changed while a purchase waits to be confirmed.</summary>
    protected virtual bool TabsShareSelection => false;

    /// <summary>The term on the confirm button.</summary>
    protected abstract string ConfirmTerm { get; }

    /// <summary>Whether confirming the selected cell would do anything.</summary>
    protected abstract bool CanConfirm { get; }

    public void ConfirmButton()
    {
        if (canInteract && !IsBusy && HasSelection && CanConfirm)
        {
            Confirm();
            SetStore();
        }
    }

    public void CancelButton()
    {
        if (IsBusy)
        {
            return;
        }

        if (isBuying)
        {
            CancelPurchase();
        }
        else if (StepBack())
        {
            Current.Audio.PlayCancel();
            SetStore();
        }
        else
        {
            CloseCanvas();
        }
    }

    public virtual void SelectItem(int index)
    {
        if (!IsBusy && !isBuying)
        {
            currentSelected = index;
            Current.Audio.PlayCursor();
            SetStore();
        }
    }

    public void ChangeScreenTo(int screenType)
    {
        if (!IsBusy && (!isBuying || TabsShareSelection))
        {
            CurrentTab = screenType;
            ChangeTypeScreen();
        }
    }

    /// <summary>Shows the current tab, from its first cell unless the tabs share one selection.</summary>
    public void ChangeTypeScreen()
    {
        FillTab();
        if (!TabsShareSelection)
        {
            currentSelected = 0;
        }

        Current.Audio.PlayCursor();
        SetStore();
    }

    protected override void Start()
    {
        FillTab();
        SetStore();
    }

    protected override void Update()
    {
        if (MenuInput.BackReleased)
        {
            CancelButton();
        }
        else if (MenuInput.Confirm)
        {
            OnConfirmPressed();
            ConfirmButton();
        }
        else if (!isBuying)
        {
            Steer();
        }
        else if (TabsShareSelection && MenuInput.Horizontal is not 0 and var sideways)
        {
            MoveSideways(sideways);
        }
    }

    protected override void LateUpdate()
    {
        selector.Enabled = HasSelection;
        if (HasSelection)
        {
            selector.Cover(cells[currentSelected].frame, CursorMargin);
        }
    }

    /// <summary>Makes the current tab's cells.</summary>
    protected abstract void FillTab();

    /// <summary>Shows the save record's state in the cells, and the details of the selected one.</summary>
    protected abstract void Draw();

    protected abstract void Confirm();

    /// <summary>Answers the confirm key or button, before the screen decides whether it does anything.</summary>
    protected virtual void OnConfirmPressed()
    {
    }

    /// <summary>Leaves a step, other than the question, that lies between browsing and its result, and says whether there was one.</summary>
    protected virtual bool StepBack() => false;

    /// <summary>Answers no to the question before a purchase.</summary>
    protected virtual void CancelPurchase() => CloseQuestion();

    protected void CloseQuestion()
    {
        Current.Audio.PlayCancel();
        confirmPurchase?.Entity.SetActive(false);
        SetStore();
    }

    /// <summary>Moves the cursor round its column.</summary>
    protected virtual void MoveVertically(int direction) => SelectItem(Wrap(currentSelected + direction * colunms, cells.Count));

    /// <summary>Moves the cursor round its line.</summary>
    protected virtual void MoveSideways(int direction)
    {
        if (tabs.Length > 0)
        {
            ChangeScreenTo(Wrap(CurrentTab + direction, tabs.Length));
        }
        else
        {
            var column = currentSelected % colunms;
            SelectItem(currentSelected - column + Wrap(column + direction, colunms));
        }
    }

    protected static int Wrap(int index, int count) => (index + count) % count;

    protected void SetCellCount(int count)
    {
        while (cells.Count < count)
        {
            var (cell, index) = (itemPrefab.Create<StoreCell>(parent: content), cells.Count);
            cell.button.clicked.Raised += () => SelectItem(index);
            cells.Add(cell);
        }

        while (cells.Count > count)
        {
            cells[^1].Entity.Destroy();
            cells.RemoveAt(cells.Count - 1);
        }
    }

    /// <summary>Asks at the first call, and takes the crystals at the second.</summary>
    /// <returns>Whether the price has been paid.</returns>
    protected bool AskThenPay(string question, int price)
    {
        Current.Audio.PlayConfirm();
        if (!isBuying)
        {
            confirmPurchase!.Ask(question, cells[currentSelected].icon?.sprite, price);
            return false;
        }

        confirmPurchase!.Entity.SetActive(false);
        Pay(price);
        Current.Audio.PlayGenericFx("event:/SFX/UI/ItemUpgrade");
        cells[currentSelected].Celebrate();
        return true;
    }

    protected static void Pay(int price)
    {
        Save.totalCrystals -= price;
        Current.Hud.UpdateScrenInfo();
    }

    protected void SetStore()
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].Marked = i == CurrentTab;
        }

        Draw();
        confirmButton.usable = confirmButton.Marked = HasSelection && CanConfirm;
        confirmText.Term = isBuying ? "confirm" : ConfirmTerm;
        exitText.Term = isBuying ? "cancel" : "exit";
    }

    private void Steer()
    {
        if (MenuInput.Horizontal is not 0 and var sideways)
        {
            repeat = (repeatsSideways ? sideways : 0, Clock.Now + FirstRepeat);
            MoveSideways(sideways);
        }
        else if (MenuInput.Vertical is not 0 and var vertical && HasSelection)
        {
            repeat.Due = Clock.Now + FirstRepeat;
            MoveVertically(vertical);
        }
        else if (repeat.Direction == 0 || !MenuInput.Holds(repeat.Direction))
        {
            repeat = default;
        }
        else if (Clock.Now >= repeat.Due)
        {
            repeat.Due = Clock.Now + NextRepeat;
            MoveSideways(repeat.Direction);
        }
    }
}
