using Tuvik.Game.Hero.Forms;

namespace Tuvik.Game.Hero.Targeting;

/// <summary>The evil form's sensor: the nearest enemy in sight, in any direction, with a preference for those in front.</summary>
public sealed class EvilTargetTrigger : TargetSensor
{
    public EvilTuvikController tuvikController = null!;

    /// <summary>The mark on the chosen enemy.</summary>
    public Entity enemyFx = null!;

    protected override HomingTuvik Form => tuvikController;

    protected override Entity Marker => enemyFx;

    // The sensor remembers what it saw while the form was away, the target too: switching off ends no touch of its own.
    protected override void OnOverlapEnd(Collider other)
    {
        if (Entity.IsActive)
        {
            base.OnOverlapEnd(other);
        }
    }

    protected override void Step()
    {
        if (IsIdle)
        {
            target = null;
        }
        else
        {
            ChooseEnemy();
        }

        enemyFx.SetActive(target is not null);
        if (target is not null)
        {
            enemyFx.Position = target.Position + offsetY;
        }
    }

    /// <summary>With no candidate the target stays, until it is hidden or leaves the trigger.</summary>
    private void ChooseEnemy()
    {
        var (best, bestInFront) = (float.MaxValue, false);
        foreach (var enemy in targetsEnemyFinded)
        {
            var distance = Vector2.Distance(Middle(enemy), Position);
            var inFront = InFrontOfTuvik(enemy.Position, Form.enemyDistanceBack);
            if (!enemy.Exists() || distance >= MathF.Min(best, Form.enemyRadius + enemy.size / 2) || (bestInFront && !inFront))
            {
                continue;
            }

            if (!Sees(enemy.Position, Middle(enemy)))
            {
                Drop(enemy.Entity);
            }
            else if (CanBeHit(enemy))
            {
                (target, offsetY, best, bestInFront) = (enemy.Entity, AimAt(enemy), distance, inFront);
            }
        }
    }
}
