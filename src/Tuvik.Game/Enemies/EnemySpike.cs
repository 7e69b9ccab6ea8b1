namespace Tuvik.Game.Enemies;

/// <summary>Something that only hurts. It does not move by itself, and is no part of the room's full combo.</summary>
public class EnemySpike : BaseEnemy
{
    protected override void Appear()
    {
    }

    protected override void Start()
    {
    }
}
