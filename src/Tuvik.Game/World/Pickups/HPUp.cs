/*
 * Grants one life when a collider overlaps it, then destroys its entity.
 */
namespace Tuvik.Game.World.Pickups;

/// <summary>A pickup worth one life.</summary>
public sealed class HPUp : Behaviour
{
    protected override void OnOverlapBegin(Collider other)
    {
        // With no manager, no life is granted but the pickup is still used up.
        Current.Manager?.GetHPUp(1);
        Current.Audio.PlayGenericFx("event:/SFX/Tuvik/Effects/ExtraLife");
        Current.Manager?.CollectCrystalFx(Position);
        Entity.Destroy();
    }
}
