using Tuvik.Engine.Rendering;
using static Tuvik.Game.Story.Stores.Screens.StoreCell.Standing;

namespace Tuvik.Game.Story.Stores.Screens;

/// <summary>One item of the equipment store: its picture, its frame by whether it is bought or worn, and its price.</summary>
public sealed class StoreItemAlfredo : Behaviour
{
    public StoreCell cell = null!;

    public ItemType id { get; set; }

    /// <summary>Its picture, which a slot also shows while it is worn.</summary>
    public Sprite? itemSprite { get; set; }

    public bool buyed { get; private set; }

    public AlfredoStore? store { get; private set; }

    public void SetItem(AlfredoStore store, bool buyed)
    {
        (this.store, this.buyed) = (store, buyed);
        var save = Current.Save;
        cell.Show(itemSprite!, save.itemIsEquiped(id) ? Equipped : buyed ? Owned : OnOffer, dimmed: !buyed);
        cell.price!.Entity.SetActive(!buyed);
        cell.price.Show(save.alfredoItemsData[id].price);
    }
}
