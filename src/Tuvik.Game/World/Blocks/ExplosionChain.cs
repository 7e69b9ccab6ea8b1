namespace Tuvik.Game.World.Blocks;

/// <summary>The reach of a blast, which lights explosive boxes and turns spinning platforms.</summary>
public sealed class ExplosionChain : Behaviour
{
    /// <summary>Whether boxes get their long fuse instead of the short one.</summary>
    public bool firstStateChain;

    protected override void OnOverlapBegin(Collider other) =>
        other.Entity.Get<ExplosiveBox>()?.ActivateBoxByExplosion(firstStateChain);
}
