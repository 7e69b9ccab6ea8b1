using Tuvik.Game.World;

namespace Tuvik.Game.Hero.Hitboxes;

/// <summary>The hitbox of an air stomp, which breaks the sand in its way.</summary>
public sealed class StompBlockDestroyer : Behaviour
{
    protected override void OnOverlapBegin(Collider other) => OnOverlap(other);

    protected override void OnOverlap(Collider other)
    {
        if (other.Entity.Tag == ContactCode.SandTag)
        {
            other.Entity.Get<IDestructible>()?.DestroyIt();
        }
    }
}
