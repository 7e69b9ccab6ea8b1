namespace Tuvik.Game.World.Blocks;

/// <summary>The reach of a blast, which lights explosive boxes and turns spinning platforms.</summary>
public sealed class ExplosionChain : Behaviour
{
    protected override void OnOverlapBegin(Collider other) => other.Entity.Get<ExplosiveBox>()?.ActivateBoxByExplosion();
}
