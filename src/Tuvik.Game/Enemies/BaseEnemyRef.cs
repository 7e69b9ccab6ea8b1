namespace Tuvik.Game.Enemies;

/// <summary>Marks a spiked part of a larger enemy, which takes the hit when a special move runs into the part.</summary>
public sealed class BaseEnemyRef : Behaviour
{
    public BaseEnemy baseEnemy = null!;
}
