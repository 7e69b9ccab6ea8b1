using Tuvik.Game.Enemies;

namespace Tuvik.Game.Hero.Forms;

/// <summary>A form whose special move takes it to a target that a sensor has chosen, and ends in the bounce off it.</summary>
public abstract class HomingTuvik : BaseTuvik
{
    /// <summary>The sensor's reach for enemies, to which half an enemy's size is added.</summary>
    public float enemyRadius = 3f;

    /// <summary>How far behind the hero an enemy still counts as in front.</summary>
    public float enemyDistanceBack = 1f;

    /// <summary>What blocks the move, and the view of a target above.</summary>
    public LayerMask onlyGoundObjects;

    /// <summary>What blocks the view of a target below.</summary>
    public LayerMask onlyGoundWithPlatformObjects;

    /// <summary>Whether the special move is running.</summary>
    public bool eletricField { get; protected set; }

    protected override bool BouncesOffEnemies => _tuvikState is TuvikState.Moving or TuvikState.SecondAbility;

    protected override float LateStompWindow => 0.1f;

    protected override float BounceFactor => 1;

    // Off a wall the hit is counted whether or not the enemy felt it, since there it throws nobody up.
    protected override bool CountsHit(bool hasDamage) => hasDamage || !BouncesOffEnemies;

    /// <summary>Whether plain enemies are hit from any side.</summary>
    protected abstract bool IsStriking { get; }

    protected abstract Entity Sensor { get; }

    /// <summary>Off a wall a hit throws nobody up, and so a stomp right after it makes no higher bounce.</summary>
    public override void EnemyJump(Vector2 enemyPosition, float enemySize, int enemyHp, bool hasDamage, bool bullboss)
    {
        if (BouncesOffEnemies)
        {
            base.EnemyJump(enemyPosition, enemySize, enemyHp, hasDamage, bullboss);
            return;
        }

        if (hasDamage)
        {
            Current.Audio.PlayHitFx(enemyHp, bullboss);
        }

        Manager.HitAnEnemy(Rng.Range(1, 4), CountsHit(hasDamage));
    }

    public override void EnemyColision(BaseEnemy enemy)
    {
        if (IsStriking && enemy is { alive: true, _damageType: BaseEnemy.DamageType.Simple })
        {
            enemy.TuvikHit(1, stomped);
        }
        else
        {
            base.EnemyColision(enemy);
        }
    }

    protected override void OnEnable() => Sensor.SetActive(true);

    protected override void OnDisable()
    {
        base.OnDisable();
        Sensor.SetActive(false);
    }
}
