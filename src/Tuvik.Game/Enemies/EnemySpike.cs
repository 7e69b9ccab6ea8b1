namespace Tuvik.Game.Enemies;

/// <summary>Something that only hurts. It does not move by itself, and is no part of the room's full combo.</summary>
public class EnemySpike : BaseEnemy
{
    /// <summary>Switches it on and sends it off, as a shot from a pool.</summary>
    public void Launch(Vector2 velocity)
    {
        Entity.SetActive(true);
        Body.Velocity = velocity;
    }

    protected override void Appear()
    {
    }

    protected override void Start()
    {
    }
}
