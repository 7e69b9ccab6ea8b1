namespace Tuvik.Engine.Physics;

/// <summary>What a cast met.</summary>
/// <param name="Point">Where the cast touched the collider; the start itself when it began inside.</param>
/// <param name="Normal">Points out of the collider.</param>
/// <param name="Distance">How far the cast travelled.</param>
public readonly record struct Hit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public Entity Entity => Collider.Entity;
}
