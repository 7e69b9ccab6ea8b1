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

    private ItemType Selected => items[currentSelected];

    private bool IsBought => Save.alfredoItemsBool[Selected];

    private int Price => Save.alfredoItemsData[Selected].price;

    /// <summary>Whether the selected item can be worn only in place of another.</summary>
    private bool NeedsSlot => IsBought && !Save.itemIsEquiped(Selected) && !Save.hasEmptyItemSlot;

    public override void SelectItem(int index)
    {
        slotToOverride = null;
        base.SelectItem(index);
    }

    public void SelectItemToOverride(int currentSlot)
    {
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
        selectorForSlot.Cover(slots[slotToOverride ?? 0].frame, margin: 2);
    }

    protected override void Check(ContentCheck check) =>
        check.Require(items.All(itemSprites.ContainsKey), this, "each item needs a picture");

    protected override void FillTab() => SetCellCount(items.Length);

    protected override void Draw()
    {
        SteamController.Instance?.BuyAlfredoItem();
        for (var i = 0; i < items.Length; i++)
        {
            DrawItem(Cells[i], items[i]);
        }

        for (var i = 0; i < slots.Length; i++)
        {
            DrawSlot(slots[i], i);
        }

        itemName.Term = $"{Selected}";
        itemDescription.Term = $"{Selected}Desc";
        slotHint.Term = slotToOverride is not null || (NeedsSlot && !CanConfirm) ? "storeChooseSlot" : "storeWearing";
    }

    protected override void Confirm()
    {
        if (!IsBought)
        {
            BuyItem();
        }
        else if (Save.itemIsEquiped(Selected))
        {
            Current.Audio.PlayCancel();
            Save.UnequipItem(Selected);
        }
        else
        {
            EquipItem();
        }

        Current.Hud.SetLife();
    }

    protected override bool StepBack()
    {
        var wasChoosing = slotToOverride is not null;
        slotToOverride = null;
        return base.StepBack() || wasChoosing;
    }

    protected override void MoveVertically(int direction)
    {
        if (slotToOverride is null)
        {
            base.MoveVertically(direction);
        }
    }

    protected override void MoveSideways(int direction)
    {
        if (slotToOverride is { } slot)
        {
            SelectItemToOverride(Wrap(slot + direction, Save.maxItemSlots));
        }
        else
        {
            base.MoveSideways(direction);
        }
    }

    private void BuyItem()
    {
        if (AskThenPay(Save.hasEmptyItemSlot || Save.maxItemSlots > 1 ? "confirmItem" : "confirmNoSlot", Price))
        {
            Save.alfredoItemsBool[Selected] = true;
            Save.UpdatedSavedItems();
            EquipItem();
        }
    }

    private void EquipItem()
    {
        Current.Audio.PlayConfirm();
        if (Save.hasEmptyItemSlot)
        {
            Save.EquipItem(Selected);
        }
        else if (slotToOverride is { } slot)
        {
            Save.equipedItems[slot] = Selected;
            slotToOverride = null;
        }
        else
        {
            slotToOverride = 0;
        }
    }

    private void DrawItem(StoreCell cell, ItemType item)
    {
        var bought = Save.alfredoItemsBool[item];
        cell.Show(itemSprites[item], Save.itemIsEquiped(item) ? Equipped : bought ? Owned : OnOffer, dimmed: !bought);
        cell.price!.Entity.SetActive(!bought);
        cell.price.Show(Save.alfredoItemsData[item].price);
    }

    private void DrawSlot(StoreCell slot, int index)
    {
        var (isOpen, isTaken) = (index < Save.maxItemSlots, index < Save.equipedItems.Count);
        slot.Show(isTaken ? itemSprites[Save.equipedItems[index]] : loeckedSprite, isTaken ? Equipped : OnOffer, dimmed: !isOpen);
        slot.icon!.Enabled = isTaken || !isOpen;
    }
}
