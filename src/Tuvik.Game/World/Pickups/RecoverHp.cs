namespace Tuvik.Game.World.Pickups;

/// <summary>A pickup that gives the second hit point back.</summary>
public sealed class RecoverHp : Behaviour
{
    protected override void OnOverlapBegin(Collider other)
    {
        Current.Manager?.RecoverLife(shrine: false, isCombo: false);
        Current.Manager?.CollectCrystalFx(Position);
        Entity.Destroy();
    }
}
