namespace Tuvik.Game.Enemies.Projectiles;

/// <summary>A shot that ends at the first thing it meets. The layers keep it from meeting the hero's stomp hitbox.</summary>
public class BulletBase : EnemySpike
{
    /// <summary>Otherwise it is only switched off, to be used again.</summary>
    public bool destroyOnCollide = true;

    /// <summary>An effect that is left where it ends.</summary>
    public Template? explosion;

    /// <summary>Launches it, facing the way that it flies.</summary>
    public void ShootBullet(Vector2 velocity)
    {
        if (velocity.X * Entity.LocalScale.X < 0)
        {
            Entity.Mirror();
        }

        Launch(velocity);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        explosion?.Create(Position);
        if (destroyOnCollide)
        {
            Entity.Destroy();
        }
        else
        {
            Entity.SetActive(false);
        }
    }
}
