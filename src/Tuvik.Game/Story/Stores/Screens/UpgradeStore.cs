/*
 * Sells levels of upgrades through the cursor, question and payment of StoreScreen. CostOf decides
 * what is on sale: its null, for a locked or finished upgrade, disables the confirm button and
 * blanks the price. Levels live in the save record, and a derived store adds its own effect in
 * OnBought.
 */
using Tuvik.Game.Hero.Manager;
using Tuvik.Game.Services;
using static Tuvik.Game.Story.Stores.Screens.StoreCell.Standing;

namespace Tuvik.Game.Story.Stores.Screens;

/// <summary>Sells upgrades, one level at a time and each level dearer than the last.</summary>
public abstract class UpgradeStore : StoreScreen
{
    /// <summary>What stands in for something that the player may not know yet.</summary>
    protected const string Unknown = "???";

    public Upgrade[] upgrades = [];
    public Label upgradeName = null!;
    public Label description = null!;
    public PriceTag upgradeCost = null!;

    protected override string ConfirmTerm => "upgrade";

    /// <summary>
    /// Comparing a null cost gives false, so locked and finished upgrades cannot be confirmed.
    /// </summary>
    protected override bool CanConfirm => CostOf(Selected) <= Save.totalCrystals;

    private Upgrade Selected => upgrades[currentSelected];

    /// <summary>Answers no to the question, and keeps the screen open.</summary>
    public void CancelUpgrade() => CloseQuestion();

    /// <summary>
    /// One cell per upgrade in the same order, which Draw relies on when it pairs them by index.
    /// </summary>
    protected override void FillTab() => SetCellCount(upgrades.Length);

    protected override void Draw()
    {
        SteamController.Instance?.BuyUpgrade();
        for (var i = 0; i < upgrades.Length; i++)
        {
            DrawUpgrade(Cells[i], upgrades[i]);
        }

        upgradeName.Term = Selected.upgradeName;
        description.Text = IsLocked(Selected) ? Unknown : Selected.Description.Text;
        upgradeCost.Show(CostOf(Selected));
    }

    protected override void Confirm()
    {
        if (CostOf(Selected) is { } cost && AskThenPay("confirmUpgrade", cost))
        {
            // Raises the next price too: with price 100 and priceIncrement 50, going from level 1
            // to 2 moves it from 150 to 200.
            Save.upgradeLevels[(int)Selected.id]++;
            OnBought(Selected);
            Current.Hud.SetLife();
            // Comes last, so that the payment, the new level and any change made by OnBought are
            // already in the record.
            Current.Slots.SaveGame();
        }
    }

    /// <summary>
    /// Runs after the level has risen, so an override sees the new one.
    /// </summary>
    protected virtual void OnBought(Upgrade upgrade)
    {
    }

    protected override void CancelPurchase() => CancelUpgrade();

    private static bool IsLocked(Upgrade upgrade) => (upgrade.requireTuvik && !Save.TuvikIsUnlocked(upgrade.tuvik))
        || (upgrade.id == GameSaveData.UpgradeTye.ItemSlot && !Save.rescuredAlfredo);

    private static bool IsAtMaximum(Upgrade upgrade) => Save.GetUpgrade(upgrade.id) >= upgrade.maxLevel;

    /// <summary>The price of the next level; null when none is on sale.</summary>
    private static int? CostOf(Upgrade upgrade) =>
        IsLocked(upgrade) || IsAtMaximum(upgrade) ? null : upgrade.price + Save.GetUpgrade(upgrade.id) * upgrade.priceIncrement;

    private static void DrawUpgrade(StoreCell cell, Upgrade upgrade)
    {
        cell.Show(upgrade.upgradeIcon, IsAtMaximum(upgrade) ? Owned : OnOffer, dimmed: IsLocked(upgrade));
        // The lock is tested first, so a locked upgrade never reveals its level; an open one at
        // level 2 of 5 reads 2/5.
        cell.caption!.Text = IsLocked(upgrade) ? "-"
            : IsAtMaximum(upgrade) ? Texts.Get("max")
            : $"{Save.GetUpgrade(upgrade.id)}/{upgrade.maxLevel}";
    }
}
