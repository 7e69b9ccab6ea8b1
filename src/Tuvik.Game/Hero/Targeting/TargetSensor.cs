using Tuvik.Game.Enemies;
using Tuvik.Game.Enemies.Turtles;
using Tuvik.Game.Hero.Forms;

namespace Tuvik.Game.Hero.Targeting;

/// <summary>A trigger around the hero that keeps track of the enemies in it, so that a form can choose one to fly at.</summary>
public abstract class TargetSensor : Behaviour
{
    /// <summary>Enemies taller than this are aimed at on their top, others at their middle.</summary>
    private const float TallEnemy = 1.5f;

    /// <summary>The chosen target, if it still exists.</summary>
    public Entity? target { get => field.Live(); protected set; }

    /// <summary>Where to aim, from the target's position.</summary>
    public Vector2 offsetY { get; protected set; }

    /// <summary>The enemies inside the trigger, in the order they came.</summary>
    protected List<BaseEnemy> targetsEnemyFinded { get; } = [];

    protected abstract HomingTuvik Form { get; }

    protected abstract Entity Marker { get; }

    /// <summary>On the ground, or with the move spent, nothing is a target.</summary>
    protected bool IsIdle => Form.grounded || Form.usedSecondHability;

    protected static Vector2 Middle(BaseEnemy enemy) => enemy.Position + new Vector2(0, enemy.size / 2);

    protected static Vector2 AimAt(BaseEnemy enemy) => new(0, enemy.size > TallEnemy ? enemy.size : enemy.size / 2);

    protected static bool CanBeHit(BaseEnemy enemy) => enemy._damageType != BaseEnemy.DamageType.Spike
        && enemy is not SpikeTurtle { _damageType: BaseEnemy.DamageType.SpikeTemp };

    /// <summary>Whether a point is ahead of the hero, or behind him by no more than <paramref name="distanceBack"/>.</summary>
    protected bool InFrontOfTuvik(Vector2 point, float distanceBack) =>
        (point.X - Form.Position.X) * Form.lookingDirection >= -distanceBack;

    /// <summary>Whether nothing lies between. Platforms only hide what is below, since the hero passes them going up.</summary>
    protected bool Sees(Vector2 thing, Vector2 point) =>
        Probe.Line(Position, point, Position.Y >= thing.Y ? Form.onlyGoundWithPlatformObjects : Form.onlyGoundObjects) is null;

    protected void Drop(Entity thing)
    {
        if (target == thing)
        {
            target = null;
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<BaseEnemy>() is { } enemy && !targetsEnemyFinded.Contains(enemy))
        {
            targetsEnemyFinded.Add(enemy);
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        // A destroyed enemy can no longer be asked for, so the list is searched by entity.
        for (var i = targetsEnemyFinded.Count - 1; i >= 0; i--)
        {
            if (targetsEnemyFinded[i].Entity == other.Entity)
            {
                targetsEnemyFinded.RemoveAt(i);
            }
        }

        Drop(other.Entity);
    }

    protected override void OnDisable() => Marker.SetActive(false);
}
