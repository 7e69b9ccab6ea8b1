namespace Tuvik.Game.World.Blocks;

/// <summary>The reach of a blast, which lights explosive boxes and turns spinning platforms.</summary>
public sealed class ExplosionChain : Behaviour
{
    /// <summary>Whether a box that this blast reaches is lit only when idle, with its own fuse, instead of at the chain's fuse whatever its state.</summary>
    public bool firstStateChain;

    protected override void OnOverlapBegin(Collider other) =>
        other.Entity.Get<ExplosiveBox>()?.ActivateBoxByExplosion(firstStateChain);
}
