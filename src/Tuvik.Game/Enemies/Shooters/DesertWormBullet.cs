using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Shooters;

/// <summary>The desert worm's shot.</summary>
public sealed class DesertWormBullet : BulletBase;
