/*
 * Passes an overlap, as it begins and while it lasts, to the block's recoil with this face's
 * position.
 */
namespace Tuvik.Game.World.Blocks;

/// <summary>One face of a jelly block.</summary>
public sealed class RubberTrigger : Behaviour
{
    public RubberBlock rubber = null!;
    public RubberFace pos;

    protected override void OnOverlapBegin(Collider other) => rubber.TuvikRecoil(pos);

    protected override void OnOverlap(Collider other) => rubber.TuvikRecoil(pos);
}
