using Tuvik.Game.Enemies;
using Tuvik.Game.World.Storms;

namespace Tuvik.Game.Hero;

/// <summary>The rules by which touching an enemy hits it or hurts the hero. The forms add their exceptions.</summary>
internal static class EnemyContact
{
    /// <summary>How far below an enemy's top the hero's feet still land on it.</summary>
    private const float StompDepth = 0.75f;

    /// <summary>The extra depth for a hurt hero in the air, and for a fall onto a small enemy.</summary>
    private const float Leniency = 0.2f;

    private const float SameFloor = 0.1f;
    private const float FallingSpeed = -0.5f;

    public static void Resolve(BaseTuvik hero, BaseEnemy enemy)
    {
        if (!enemy.alive)
        {
            return;
        }

        switch (enemy._damageType)
        {
            case BaseEnemy.DamageType.Simple or BaseEnemy.DamageType.NoDamage when JumpOnTopOfObject(hero, enemy):
                enemy.TuvikHit(1, hero.stomped);
                break;
            case BaseEnemy.DamageType.Simple:
                HurtBy(hero, enemy);
                break;
            case BaseEnemy.DamageType.Spike:
                TouchSpike(hero, enemy);
                break;
            case BaseEnemy.DamageType.SpikeTemp:
                if (hero.InSecondAbility)
                {
                    enemy.TuvikHit(1, hero.stomped);
                }

                HurtBy(hero, enemy);
                break;
        }
    }

    /// <summary>Hits an enemy with a special move. Storm debris is only damaged, since a hit on it launches the hero.</summary>
    public static void Strike(BaseEnemy enemy)
    {
        if (enemy is SandstormObject)
        {
            enemy.Damage(1);
        }
        else
        {
            enemy.TuvikHit(1, false);
        }
    }

    private static void HurtBy(BaseTuvik hero, BaseEnemy enemy) => hero.Damage(enemy.Position, enemy.damage, enemy);

    private static void TouchSpike(BaseTuvik hero, BaseEnemy spike)
    {
        if (spike.isWallSpikes)
        {
            hero.Damage(hero.Position + new Vector2(hero.lookingDirection, 0), spike.damage, spike);
            return;
        }

        var owner = hero.InSecondAbility ? spike.Entity.Get<BaseEnemyRef>()?.baseEnemy : null;
        HurtBy(hero, spike);
        owner.Live()?.TuvikHit(1, hero.stomped);
    }

    private static bool JumpOnTopOfObject(BaseTuvik hero, BaseEnemy enemy)
    {
        var feet = hero.Position.Y;
        var floor = enemy.Position.Y - (hero.harm.IsReeling && !hero.wasGrounded ? Leniency : 0);
        if (hero.wasGrounded && feet - SameFloor < floor)
        {
            return false;
        }

        var extra = enemy.size < StompDepth && hero._rigidbody.VelocityY < FallingSpeed ? Leniency : 0;
        return feet > floor + enemy.size - StompDepth - extra;
    }
}
