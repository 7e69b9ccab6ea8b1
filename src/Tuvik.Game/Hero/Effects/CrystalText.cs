namespace Tuvik.Game.Hero.Effects;

/// <summary>The number of crystals gained or lost.</summary>
public sealed class CrystalText : Behaviour
{

    public void SetText(string text, Vector2 position, int comboHits)
    {
    }

    public void SetDeathText(string text, Vector2 position)
    {
    }

    public void Close()
    {
    }
}
