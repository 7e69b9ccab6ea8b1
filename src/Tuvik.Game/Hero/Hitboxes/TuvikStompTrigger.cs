using Tuvik.Game.World;
using Tuvik.Game.World.Platforms;

namespace Tuvik.Game.Hero.Hitboxes;

/// <summary>A trigger under the hero's feet that turns a flip platform away before his stomp lands on it.</summary>
public sealed class TuvikStompTrigger : Behaviour
{
    protected override void OnOverlapBegin(Collider other)
    {
        if (Current.Hero is { stomped: true })
        {
            other.Entity.Get<FlipPlatform>()?.CollideWithTuvik(ContactCode.Stomp);
        }
    }
}
