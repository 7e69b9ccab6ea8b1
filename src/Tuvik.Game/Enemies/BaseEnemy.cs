namespace Tuvik.Game.Enemies;

/// <summary>Anything that the hero hits or is hurt by.</summary>
public class BaseEnemy : Behaviour
{
    public int life;
    public float size;
    public int damage;
    public DamageType _damageType;
    public DamageElement damageElement;
    public bool constantCollision;
    public bool destroyOnSpike;
    public bool invulnerable;
    public bool projectile;
    public bool isWallSpikes;

    public enum DamageType
    {
        Simple,
        Spike,
        NoDamage,
        Object,
        SpikeTemp,
        Ignore,
    }

    public bool alive { get; protected set; } = true;

    public virtual bool WaitingDelayHit() => false;

    public virtual void Damage(int d)
    {
        life -= d;
        if (life <= 0 && alive)
        {
            alive = false;
            Entity.Destroy();
        }
    }

    public virtual void TuvikHit(int damage, bool stompState)
    {
        var wasAlive = alive;
        Damage(damage);
        Current.Hero?.EnemyJump(Position, size, life, wasAlive, bullboss: false);
    }
}
