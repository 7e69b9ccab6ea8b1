using Tuvik.Game.Enemies;
using Tuvik.Game.World;

namespace Tuvik.Game.Hero.Hitboxes;

/// <summary>The hitbox of a dash, a fire ball or an uppercut. Breaking something with it gives the hero his jumps back.</summary>
public sealed class DashTrigger : Behaviour
{
    /// <summary>Whether breakable enemies are left to the hero's own contact.</summary>
    public bool ignoreEnemies;

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<IDestructible>() is not { } breakable)
        {
            other.Entity.Get<IInteractableObject>()?.CollideWithTuvik(ContactCode.Dash);
        }
        else if (other.Entity.Get<BaseEnemy>() is not { } enemy || !(ignoreEnemies || enemy.invulnerable))
        {
            breakable.CollideWithTuvik(ContactCode.Dash);
            Current.Hero?.ResetJumpsBehaviours();
            Current.Hero?.BreakThrough();
        }
    }
}
