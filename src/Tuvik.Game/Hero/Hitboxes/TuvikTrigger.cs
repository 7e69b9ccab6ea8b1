/*
 * Reports each enemy to the hero in play on first touch, repeats the report during the overlap for
 * stomps, spikes and constant colliders, and changes his drawing order in liquid enemies.
 */
using Tuvik.Game.Enemies;
using Tuvik.Game.World;

namespace Tuvik.Game.Hero.Hitboxes;

/// <summary>The trigger by which the hero touches enemies and hazards.</summary>
public sealed class TuvikTrigger : Behaviour
{
    private const float StompingSpeed = -1f;

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<BaseEnemy>() is { } enemy)
        {
            Current.Hero?.EnemyColision(enemy);
            DrawForLiquid(other, BaseTuvik.SubmergedOrder);
        }
    }

    protected override void OnOverlap(Collider other)
    {
        if (Current.Hero is not { } hero || other.Entity.Get<BaseEnemy>() is not { } enemy)
        {
            return;
        }

        // Falling speed is negative, so a stomp moving at -5 counts here and one at -0.5 does not.
        var stomping = hero.stomped && hero._rigidbody.VelocityY < StompingSpeed;
        if (stomping || enemy.constantCollision || enemy._damageType == BaseEnemy.DamageType.Spike)
        {
            hero.EnemyColision(enemy);
        }
    }

    protected override void OnOverlapEnd(Collider other) => DrawForLiquid(other, BaseTuvik.FrontOrder);

    private static void DrawForLiquid(Collider other, int order)
    {
        // Overlap ends arrive unfiltered, so the enemy test is needed here too; other liquids
        // leave his order alone.
        if (other.Entity.Get<ILiquid>() is not null && other.Entity.Get<BaseEnemy>() is not null)
        {
            Current.Hero?.SetTuvikLayerOrder(order);
        }
    }
}
