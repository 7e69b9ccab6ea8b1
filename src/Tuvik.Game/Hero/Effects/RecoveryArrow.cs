namespace Tuvik.Game.Hero.Effects;

/// <summary>Points the way to a shrine or an arena.</summary>
public sealed class RecoveryArrow : Behaviour
{

    public void Show(string recoverySceneName, Entity target, float distMin, float distMax)
    {
    }
}
