namespace Tuvik.Game.Enemies.Projectiles;

/// <summary>A hazard that is harmless for a moment each time it is switched on, and may turn harmless again later.</summary>
public class ProjectileSpike : EnemySpike
{
    public float timeToStartDamage = 0.1f;

    /// <summary>Seconds from being switched on; 0 is never.</summary>
    public float timeToEndDamage;

    public void EnableDamage() => _damageType = DamageType.Spike;

    public void DisableDamage() => _damageType = DamageType.Ignore;

    protected override void OnEnable()
    {
        Disarm();
        After(timeToStartDamage, EnableDamage);
        if (timeToEndDamage > 0)
        {
            After(timeToEndDamage, DisableDamage);
        }
    }

    protected override void OnDisable() => Disarm();

    private void Disarm()
    {
        CancelDelayed();
        if (timeToStartDamage > 0)
        {
            DisableDamage();
        }
    }
}
