using Tuvik.Game.World.Blocks;

namespace Tuvik.Game.World.Platforms;

/// <summary>Turns its platform at once when a blast reaches it.</summary>
public sealed class SpiningPlatTrigger : Behaviour
{
    public SpiningPlatform platf = null!;

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.Entity.Get<ExplosionChain>() is not null)
        {
            platf.Rotate();
        }
    }
}
