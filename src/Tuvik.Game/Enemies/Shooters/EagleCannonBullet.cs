using Tuvik.Game.Enemies.Projectiles;
using Tuvik.Game.Hero.Hitboxes;

namespace Tuvik.Game.Enemies.Shooters;

/// <summary>A cannonball, which bursts on walls and on the hero's body.</summary>
public sealed class EagleCannonBullet : BulletBase
{
    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<TuvikTrigger>() is null)
        {
            base.OnOverlapBegin(other);
        }
    }
}
