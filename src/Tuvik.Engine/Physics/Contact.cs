namespace Tuvik.Engine.Physics;

/// <summary>Two solid colliders pressing on each other, as one of them sees it.</summary>
/// <param name="Normal">Points from the other collider towards this one: up when this one stands on the other.</param>
public readonly record struct Contact(Collider Other, Vector2 Normal);
