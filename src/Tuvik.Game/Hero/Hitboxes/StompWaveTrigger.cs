using Tuvik.Game.Enemies;
using Tuvik.Game.World.Storms;

namespace Tuvik.Game.Hero.Hitboxes;

/// <summary>
/// A blast that hits each enemy in it once: a wave of the fire form's stomp, which runs along the ground to the first wall
/// or gap, or the evil ring's explosion, which stays where it is.
/// </summary>
public sealed class StompWaveTrigger : Behaviour
{
    private const int RingHitsOnBosses = 3;

    /// <summary>Against a boss the ring only feeds a combo meter that is emptier than this.</summary>
    private const float RingMeterLimit = 0.25f;

    private readonly HashSet<Collider> collideds = [];

    public LayerMask groundMask;
    public float vel = 3f;

    /// <summary>How far ahead a wall ends the wave.</summary>
    public float rayDistance = 0.75f;

    public bool isEvilRing;
    public Animator? animator;

    /// <summary>The wave's clips, by the fire form's skin number.</summary>
    public ClipSet[] animatorControllers = [];

    protected override void Check(ContentCheck check) =>
        Array.ForEach(animatorControllers, skin => animator?.RequireFit(check, skin));

    protected override void OnEnable()
    {
        collideds.Clear();
        if (!isEvilRing)
        {
            Entity.LocalPosition = default;
            animator?.WearFireSkin(animatorControllers);
        }
    }

    protected override void Step()
    {
        if (!isEvilRing)
        {
            GroundWave.Roll(Entity, vel, rayDistance, groundMask);
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (!collideds.Add(other) || other.Entity.Get<BaseEnemy>() is not { } enemy || !IsHurtByBlasts(enemy))
        {
            return;
        }

        enemy.Damage(1);
        if (enemy is not SandstormObject && Current.Manager is { } manager)
        {
            CountHits(manager, enemy);
        }
    }

    private static bool IsHurtByBlasts(BaseEnemy enemy) => enemy.alive && !enemy.WaitingDelayHit() && enemy._damageType switch
    {
        BaseEnemy.DamageType.Simple or BaseEnemy.DamageType.SpikeTemp => true,
        BaseEnemy.DamageType.Spike => enemy.destroyOnSpike,
        _ => false,
    };

    private void CountHits(TuvikManager manager, BaseEnemy enemy)
    {
        var ringOnBoss = isEvilRing && Current.Room.bossScene;
        if (!ringOnBoss || manager.GetNormalizedComboTimer() < RingMeterLimit)
        {
            manager.AddComboTimer(manager.enemyHitTimeAmount, true);
        }

        manager.AddHit();
        for (var hits = 1; ringOnBoss && hits < RingHitsOnBosses && enemy.alive && enemy.Entity.IsActive; hits++)
        {
            enemy.Damage(1);
            manager.AddHit();
        }
    }
}
