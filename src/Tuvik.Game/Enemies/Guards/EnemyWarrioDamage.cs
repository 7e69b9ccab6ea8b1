using Tuvik.Game.Hero.Hitboxes;

namespace Tuvik.Game.Enemies.Guards;

/// <summary>The hitbox of the warrior's lunge, which tells its owner when it has met the hero.</summary>
public sealed class EnemyWarrioDamage : EnemySpike
{
    public EnemyWarrior enemyWarrior = null!;

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<TuvikTrigger>() is not null)
        {
            enemyWarrior.HittedTuvik();
        }
    }
}
