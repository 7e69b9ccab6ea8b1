namespace Tuvik.Game.Story.Stores.Screens;

/// <summary>A number of crystals, in a warning colour when the player has fewer.</summary>
public sealed class PriceTag : Behaviour
{
    public Label amount = null!;
    public Color priceAvailable = Color.White;
    public Color priceUnavailable;

    /// <param name="price">Null for what is not on sale.</param>
    public void Show(int? price)
    {
        amount.color = price > Current.Save.totalCrystals ? priceUnavailable : priceAvailable;
        if (price is { } crystals)
        {
            amount.Show(crystals);
        }
        else
        {
            amount.Text = "-";
        }
    }
}
