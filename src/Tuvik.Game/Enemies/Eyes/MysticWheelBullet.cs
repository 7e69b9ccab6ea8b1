using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Eyes;

/// <summary>The mystic wheel's shot, which points the way that it flies.</summary>
public sealed class MysticWheelBullet : BulletBase
{
    public void ShootBullet(Vector2 velocity)
    {
        Entity.LocalScale = new Vector2(velocity.X < 0 ? -1 : 1, 1);
        Launch(velocity);
    }
}
