namespace Tuvik.Game.Hero.Effects;

/// <summary>The heart balloon.</summary>
public sealed class FloatingLife : Behaviour
{
    public void OnLayerChanged()
    {
    }
}
