/*
 * Runs the buying, wearing and swapping of equipment on top of StoreScreen, which turns keys and
 * buttons into calls to Confirm, StepBack and the Move methods. What is owned and worn lives in
 * the save record; the state kept here is slotToOverride, set while the player picks the slot to
 * replace. Confirm reads both to decide whether to buy, unequip, replace, equip or start that
 * choice. FillTab has to run before Draw, since Draw looks up each item by the id that FillTab
 * gave its cell.
 */
using Tuvik.Engine.Rendering;
using Tuvik.Game.Services;
using static Tuvik.Game.Story.Stores.Screens.StoreCell.Standing;

namespace Tuvik.Game.Story.Stores.Screens;

/// <summary>The equipment store: items are bought once, and worn in one to three slots.</summary>
public sealed class AlfredoStore : StoreScreen
{
    public ItemType[] items = [];
    public Dictionary<ItemType, Sprite> itemSprites = [];
    public Label itemName = null!;
    public Label itemDescription = null!;

    public StoreCell[] slots = [];
    public Sprite loeckedSprite = null!;
    public Box selectorForSlot = null!;

    /// <summary>Says what the slots are, or that one must be chosen.</summary>
    public Label slotHint = null!;

    /// <summary>The slot under the cursor while the player chooses which item to replace.</summary>
    public int? slotToOverride { get; private set; }

    protected override string ConfirmTerm => !IsBought ? "buy" : Save.itemIsEquiped(Selected) ? "unequip" : "equip";

    // A finger chooses the slot by touching it, so until then the button has nothing to do.
    protected override bool CanConfirm => IsBought
        ? !NeedsSlot || slotToOverride is not null || !Current.Input.showTouchCOntroller
        : Save.totalCrystals >= Price;

    /// <summary>
    /// Indexes straight into the list, and Draw reads it as soon as the screen starts, so items
    /// needs at least one entry.
    /// </summary>
    private ItemType Selected => items[currentSelected];

    private bool IsBought => Save.alfredoItemsBool[Selected];

    private int Price => Save.alfredoItemsData[Selected].price;

    /// <summary>Whether the selected item can be worn only in place of another.</summary>
    private bool NeedsSlot => IsBought && !Save.itemIsEquiped(Selected) && !Save.hasEmptyItemSlot;

    public override void SelectItem(int index)
    {
        // Cleared before the base call, whose redraw reads it for the confirm button and the hint.
        slotToOverride = null;
        base.SelectItem(index);
    }

    /// <summary>Buys the selected item: the first call asks, and the second pays and wears it, or has a slot chosen for it.</summary>
    public void BuyItem()
    {
        // The first call only opens the question and gets false here. The wording is confirmNoSlot
        // when the single slot is already taken.
        if (canInteract && AskThenPay(Save.hasEmptyItemSlot || Save.maxItemSlots > 1 ? "confirmItem" : "confirmNoSlot", Price))
        {
            // Marked as owned before a slot is chosen: NeedsSlot is false for an unbought item, so
            // SelectItemToOverride(0) would do nothing.
            Save.alfredoItemsBool[Selected] = true;
            Save.UpdatedSavedItems();
            if (Save.hasEmptyItemSlot)
            {
                EquipItem();
            }
            else
            {
                SelectItemToOverride(0);
            }
        }
    }

    /// <summary>Answers no to the question, and leaves the choice of a slot.</summary>
    public void CancelBuy()
    {
        if (canInteract)
        {
            slotToOverride = null;
            CloseQuestion();
        }
    }

    /// <summary>
    /// Leaves the redraw to the caller; ConfirmButton calls SetStore once Confirm returns.
    /// </summary>
    public void EquipItem()
    {
        if (canInteract)
        {
            Current.Audio.PlayConfirm();
            Save.EquipItem(Selected);
            Current.Hud.SetLife();
        }
    }

    public void UnequipItem()
    {
        if (canInteract)
        {
            Save.UnequipItem(Selected);
            Current.Audio.PlayCancel();
            Current.Hud.SetLife();
        }
    }

    /// <summary>Wears the selected item in the chosen slot, in place of what was there.</summary>
    public void OverrideItemOnSlot()
    {
        if (slotToOverride is { } slot)
        {
            Current.Audio.PlayConfirm();
            Save.equipedItems[slot] = Selected;
            slotToOverride = null;
            Current.Hud.SetLife();
        }
    }

    public void SelectItemToOverride(int currentSlot)
    {
        // Turns away slots that are not open yet, and items that are unbought, already worn or
        // have a free slot to go to.
        if (NeedsSlot && currentSlot < Save.maxItemSlots)
        {
            slotToOverride = currentSlot;
            Current.Audio.PlayCursor();
            SetStore();
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        selectorForSlot.Enabled = slotToOverride is not null;
        // Falls back to slot 0 while none is chosen. The box is hidden then, but slots still needs
        // one entry.
        selectorForSlot.Cover(slots[slotToOverride ?? 0].frame, margin: 2);
    }

    /// <summary>
    /// FillTab and DrawSlot index itemSprites directly, so a missing picture would throw there.
    /// </summary>
    protected override void Check(ContentCheck check) =>
        check.Require(items.All(itemSprites.ContainsKey), this, "each item needs a picture");

    protected override void FillTab()
    {
        SetCellCount(items.Length);
        foreach (var (cell, item) in Cells.Zip(items))
        {
            var goods = cell.Entity.Require<StoreItemAlfredo>();
            (goods.id, goods.itemSprite) = (item, itemSprites[item]);
        }
    }

    protected override void Draw()
    {
        SteamController.Instance?.BuyAlfredoItem();
        foreach (var cell in Cells)
        {
            var goods = cell.Entity.Require<StoreItemAlfredo>();
            goods.SetItem(this, Save.alfredoItemsBool[goods.id]);
        }

        for (var i = 0; i < slots.Length; i++)
        {
            DrawSlot(slots[i], i);
        }

        itemName.Term = $"{Selected}";
        itemDescription.Term = $"{Selected}Desc";
        // With touch controls the hint asks for a slot at once, because CanConfirm stays false
        // until one is picked. Otherwise it changes when the first confirm starts the choice.
        slotHint.Term = slotToOverride is not null || (NeedsSlot && !CanConfirm) ? "storeChooseSlot" : "storeWearing";
    }

    /// <summary>
    /// With all slots taken, the first confirm on an owned item starts the choice at slot 0 and the
    /// next one replaces what is there, so a chosen slot is tested before the branch that starts
    /// choosing.
    /// </summary>
    protected override void Confirm()
    {
        if (!IsBought)
        {
            BuyItem();
        }
        else if (Save.itemIsEquiped(Selected))
        {
            UnequipItem();
        }
        else if (slotToOverride is not null)
        {
            OverrideItemOnSlot();
        }
        else if (Save.hasEmptyItemSlot)
        {
            EquipItem();
        }
        else
        {
            SelectItemToOverride(0);
        }
    }

    protected override void CancelPurchase() => CancelBuy();

    protected override bool StepBack()
    {
        // Read before the clearing, so that CancelButton learns a choice was left and keeps the
        // screen open.
        var wasChoosing = slotToOverride is not null;
        slotToOverride = null;
        return base.StepBack() || wasChoosing;
    }

    protected override void MoveVertically(int direction)
    {
        // Moving to another item would drop the choice through SelectItem, so up and down are
        // ignored until it ends.
        if (slotToOverride is null)
        {
            base.MoveVertically(direction);
        }
    }

    protected override void MoveSideways(int direction)
    {
        if (slotToOverride is { } slot)
        {
            // Goes round the open slots only: with three, right from slot 2 gives (3 + 3) % 3 = 0,
            // and left from slot 0 gives 2.
            SelectItemToOverride(Wrap(slot + direction, Save.maxItemSlots));
        }
        else
        {
            base.MoveSideways(direction);
        }
    }

    private void DrawSlot(StoreCell slot, int index)
    {
        var (isOpen, isTaken) = (index < Save.maxItemSlots, index < Save.equipedItems.Count);
        slot.Show(isTaken ? itemSprites[Save.equipedItems[index]] : loeckedSprite, isTaken ? Equipped : OnOffer, dimmed: !isOpen);
        // An open, empty slot hides its icon, so the locked picture shows only on untaken slots at
        // or past maxItemSlots.
        slot.icon!.Enabled = isTaken || !isOpen;
    }
}
