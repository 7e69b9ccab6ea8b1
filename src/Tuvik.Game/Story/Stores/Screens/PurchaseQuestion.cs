using Tuvik.Engine.Rendering;

namespace Tuvik.Game.Story.Stores.Screens;

/// <summary>Covers a store's goods while a purchase waits to be confirmed.</summary>
public sealed class PurchaseQuestion : Behaviour
{
    public Label confirmPurchaseText = null!;
    public Picture icon = null!;
    public PriceTag cost = null!;

    public void Ask(string term, Sprite? picture, int price)
    {
        confirmPurchaseText.Term = term;
        icon.sprite = picture;
        cost.Show(price);
        Entity.SetActive(true);
    }
}
