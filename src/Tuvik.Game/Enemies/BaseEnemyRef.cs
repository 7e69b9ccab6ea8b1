namespace Tuvik.Game.Enemies;

/// <summary>Sits beside a spike that is part of a larger enemy: a special move that runs into the part hits its owner.</summary>
public sealed class BaseEnemyRef : Behaviour
{
    public BaseEnemy baseEnemy = null!;
}
