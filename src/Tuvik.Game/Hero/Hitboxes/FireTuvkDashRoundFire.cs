using Tuvik.Game.Enemies;

namespace Tuvik.Game.Hero.Hitboxes;

/// <summary>The ring of fire around the start of a fire dash. Each enemy that it hits gives the hero his moves back.</summary>
public sealed class FireTuvkDashRoundFire : Behaviour
{
    /// <summary>The ring's clips, by the fire form's skin number. They switch it off when it has burnt out.</summary>
    public ClipSet[] skins = [];

    public Animator anim = null!;

    protected override void Check(ContentCheck check) => Array.ForEach(skins, skin => anim.RequireFit(check, skin));

    protected override void OnEnable() => anim.WearFireSkin(skins);

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<BaseEnemy>() is { alive: true, projectile: false } enemy
            && enemy is { _damageType: BaseEnemy.DamageType.Simple }
                or { _damageType: BaseEnemy.DamageType.Spike, destroyOnSpike: true })
        {
            EnemyContact.Strike(enemy);
            Current.Hero?.ResetJumpsBehaviours();
            Current.Hero?.AddDashTimer();
        }
    }
}
