using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>A bullet of the King's volley. It is drawn pointing up.</summary>
public sealed class NightmareBullet : BulletBase
{
    public void SetDirection(Vector2 velocity)
    {
        Entity.Angle = velocity.Angle() - 90;
        Body.Velocity = velocity;
    }
}
