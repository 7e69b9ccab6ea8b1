using Tuvik.Game.Enemies;
using Tuvik.Game.Enemies.Turtles;
using Tuvik.Game.Hero.Forms;
using Tuvik.Game.World.Blocks;

namespace Tuvik.Game.Hero.Targeting;

/// <summary>The electric form's sensor: the nearest enemy in the path of the dive, or else the nearest anchor.</summary>
public sealed class EletricTargetTrigger : TargetSensor
{
    private const string AnchorLayer = "EletricTarget";
    private const int StepsBetweenChecks = 6;

    /// <summary>An enemy this near is seen outside the cone too.</summary>
    private const float PointBlank = 1.25f;

    private readonly List<Entity> targetsNonEnemyFinded = [];

    public EletricTuvikController tuvikController = null!;

    /// <summary>The arrow on the chosen anchor.</summary>
    public Entity targetFx = null!;

    private int anchorLayer;
    private int clock;

    public bool targetIsEnemy { get; private set; }

    /// <summary>The direction of the dart, in degrees.</summary>
    public float CurrentAngle { get; private set; }

    protected override HomingTuvik Form => tuvikController;

    protected override Entity Marker => targetFx;

    private Vector2 Eye => Form.Position + tuvikController.eletricOffset;

    protected override void Wake() => anchorLayer = Layers.Named(AnchorLayer);

    // The evil form's sensor remembers what it saw; this one starts afresh.
    protected override void OnDisable()
    {
        base.OnDisable();
        targetsEnemyFinded.Clear();
        targetsNonEnemyFinded.Clear();
        (target, clock) = (null, 0);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        base.OnOverlapBegin(other);
        var thing = other.Entity;
        var isAnchor = thing.Layer == anchorLayer && thing.Get<BaseEnemy>() is null && thing.Get<EletricCell>() is null;
        if (isAnchor && !targetsNonEnemyFinded.Contains(thing))
        {
            targetsNonEnemyFinded.Add(thing);
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        base.OnOverlapEnd(other);
        targetsNonEnemyFinded.Remove(other.Entity);
    }

    protected override void Step()
    {
        if (--clock <= 0)
        {
            clock = StepsBetweenChecks;
            CheckTargets();
        }

        Aim();
    }

    private void CheckTargets()
    {
        if (IsIdle)
        {
            target = null;
            return;
        }

        var closest = ChooseEnemy() ?? ChooseAnchor();
        target = closest ?? (KeepsTarget() ? target : null);
    }

    /// <summary>
    /// The nearest enemy in the path of the dive that can be hit from above. A target of the last check that is now out of
    /// reach, out of the path or beaten by a nearer one loses its place, and so does what the pass had found before it.
    /// </summary>
    private Entity? ChooseEnemy()
    {
        Entity? closest = null;
        var best = float.MaxValue;
        foreach (var enemy in targetsEnemyFinded)
        {
            if (!enemy.Exists() || enemy is SpikeTurtle { _damageType: BaseEnemy.DamageType.SpikeTemp })
            {
                continue;
            }

            var distance = Distance(Middle(enemy));
            if (distance < Form.enemyRadius + enemy.size / 2 && distance < best && IsInPath(enemy, distance))
            {
                if (!Sees(enemy.Position, Middle(enemy)))
                {
                    Drop(enemy.Entity);
                }
                else if (enemy._damageType != BaseEnemy.DamageType.Spike && Form.Position.Y > enemy.Position.Y + enemy.size)
                {
                    (closest, offsetY, targetIsEnemy, best) = (enemy.Entity, AimAt(enemy), true, distance);
                }
            }
            else if (target == enemy.Entity)
            {
                (target, closest) = (null, null);
            }
        }

        return closest;
    }

    private bool IsInPath(BaseEnemy enemy, float distance)
    {
        var ahead = (enemy.Position - Eye) * new Vector2(Form.lookingDirection, 1);
        return (distance < PointBlank && InFrontOfTuvik(enemy.Position, Form.enemyDistanceBack))
            || MathF.Abs(ahead.Angle() - tuvikController.EletricDashForce.Angle()) < tuvikController.angleRangeDashDetector;
    }

    /// <summary>The nearest anchor in reach; one behind the hero is taken only when it is very near, and none in front is.</summary>
    private Entity? ChooseAnchor()
    {
        var form = tuvikController;
        var (best, bestInFront, closest) = (float.MaxValue, false, (Entity?)null);
        foreach (var anchor in targetsNonEnemyFinded)
        {
            var point = anchor.Position;
            var distance = Distance(point);
            var inFront = InFrontOfTuvik(point, form.targetDistanceBack);
            if (!anchor.Exists() || point.Y <= Form.Position.Y + form.minTargetPosiY)
            {
                Drop(anchor);
                continue;
            }

            var isCandidate = distance < best && distance < form.targetRadius && (inFront || distance <= form.targetDistanceBack);
            if ((bestInFront && !inFront) || !isCandidate)
            {
                continue;
            }

            if (!Sees(point, point))
            {
                Drop(anchor);
                continue;
            }

            (closest, offsetY, targetIsEnemy) = (anchor, default, false);
            (best, bestInFront) = (distance, inFront);
        }

        return closest;
    }

    private bool KeepsTarget()
    {
        if (target is null)
        {
            return false;
        }

        var form = tuvikController;
        var point = target.Position + offsetY;
        var (back, reach) = targetIsEnemy
            ? (form.enemyDistanceBack, form.targetRadius)
            : (form.targetDistanceBack, form.enemyRadius);
        return InFrontOfTuvik(point, back) && Vector2.Distance(point, form.Position) < reach + form.targetExitIncrement;
    }

    private void Aim()
    {
        targetFx.SetActive(target is not null && !targetIsEnemy);
        if (target is not null)
        {
            var sling = Form._isFacingRight ? tuvikController.targetAngle : 180 - tuvikController.targetAngle;
            targetFx.Position = target.Position + offsetY;
            targetFx.Angle = CurrentAngle = targetIsEnemy ? (targetFx.Position - Eye).Angle() : sling;
        }
    }

    private float Distance(Vector2 point) => Vector2.Distance(point, tuvikController.energyField.Position);
}
