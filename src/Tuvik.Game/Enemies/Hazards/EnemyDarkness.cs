using Tuvik.Game.World;

namespace Tuvik.Game.Enemies.Hazards;

/// <summary>A pool of darkness, which hurts the hero and hides him while he is in it.</summary>
public sealed class EnemyDarkness : EnemySpike, ILiquid;
