namespace Tuvik.Game.Framework.Saves;

/// <summary>A store item's price and the one or two values of its effect.</summary>
public sealed class Item
{
    public string? id;
    public float effectorVariable;
    public float extraValue;
    public int price;
}
