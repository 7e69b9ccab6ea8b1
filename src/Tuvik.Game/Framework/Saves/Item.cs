namespace Tuvik.Game.Framework.Saves;

/// <summary>A store item's price and the one or two values of its effect.</summary>
public sealed class Item
{
    public string? id;
    // Far above what any item has, but too little to overflow what they are added to.
    [Within(0, Ranges.Index)]
    public float effectorVariable;
    [Within(0, Ranges.Index)]
    public float extraValue;
    [Within(0, Ranges.Count)]
    public int price;
}
