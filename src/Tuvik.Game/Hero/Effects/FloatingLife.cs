namespace Tuvik.Game.Hero.Effects;

/// <summary>The heart balloon.</summary>
public sealed class FloatingLife : Behaviour
{
    public void OnLayerChanged()
    {
    }

    public void SetPosition(bool isCombo)
    {
    }

    public void RestartPosition(bool isCombo)
    {
    }

    public void LooseLife()
    {
    }

    public void RecoverLifeAnimation()
    {
    }
}
