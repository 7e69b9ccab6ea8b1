namespace Tuvik.Engine.Physics;

/// <summary>One convex shape of a solid collider: what a fixture of the physics library stands for.</summary>
internal sealed record SolidPart(SolidProxy Proxy, Convex Shape)
{
    public Collider Collider => Proxy.Collider;
}
