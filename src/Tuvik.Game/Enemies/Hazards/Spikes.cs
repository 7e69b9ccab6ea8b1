namespace Tuvik.Game.Enemies.Hazards;

/// <summary>Turns each of its children into spikes that throw the hero back the way he came.</summary>
public sealed class Spikes : Behaviour
{
    public int spikeDamage = 3;

    protected override void Wake()
    {
        foreach (var child in Entity.Children)
        {
            child.Add(new EnemySpike { _damageType = BaseEnemy.DamageType.Spike, isWallSpikes = true, damage = spikeDamage });
        }
    }
}
