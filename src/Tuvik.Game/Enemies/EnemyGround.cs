namespace Tuvik.Game.Enemies;

/// <summary>The plain walker: it patrols, and that is all.</summary>
public sealed class EnemyGround : BaseEnemy;
