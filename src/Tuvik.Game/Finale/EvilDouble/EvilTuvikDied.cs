using Tuvik.Game.Enemies;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>The beaten double, lying in the arena. He is good for one more bounce, which is no hit.</summary>
public sealed class EvilTuvikDied : EnemySpike
{
    public bool isDied { get; private set; }

    public override void TuvikHit(int damage, bool stompState)
    {
        if (!isDied)
        {
            Current.Hero?.EnemyJump(Position, size, life, hasDamage: false, bullboss: false);
            Damage(damage);
        }
    }

    public override void Damage(int d) => isDied = true;
}
