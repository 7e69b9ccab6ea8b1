using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Gunners;

/// <summary>The airship's shot, which passes through everything until it is armed.</summary>
public sealed class ZepelinBullet : ProjectileSpike
{
    /// <summary>An effect that is left where it ends.</summary>
    public Template? explosion;

    public ZepelinBullet() => timeToStartDamage = 0.5f;

    protected override void OnOverlapBegin(Collider other)
    {
        if (_damageType != DamageType.Ignore)
        {
            explosion?.Create(Position);
            Entity.Destroy();
        }
    }
}
