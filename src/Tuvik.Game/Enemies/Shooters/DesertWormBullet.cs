using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Shooters;

/// <summary>The desert worm's shot, which faces the way that it flies.</summary>
public sealed class DesertWormBullet : BulletBase
{
    public void ShootBullet(Vector2 velocity)
    {
        if (velocity.X * Entity.LocalScale.X < 0)
        {
            Entity.Mirror();
        }

        Launch(velocity);
    }
}
