using Tuvik.Game.Enemies;

namespace Tuvik.Game.World.Storms;

/// <summary>Debris flying in a sandstorm. Landing on it launches the hero, and breaking it adds nothing to the combo.</summary>
public sealed class SandstormObject : BaseEnemy
{
    private const float Launch = 10f;

    public override void TuvikHit(int damage, bool stompState)
    {
        Current.Hero?.GenericJump(Launch);
        Damage(damage);
    }
}
