using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Eyes;

/// <summary>The mystic wheel's shot.</summary>
public sealed class MysticWheelBullet : BulletBase;
