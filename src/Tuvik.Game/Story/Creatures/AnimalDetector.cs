using Tuvik.Game.Framework.Utilities;

namespace Tuvik.Game.Story.Creatures;

/// <summary>A resident's sensor, which tells it when the hero comes and goes.</summary>
public sealed class AnimalDetector : Behaviour
{
    public Collider coll = null!;

    /// <summary>The layers of the colliders that it tells of; others come and go unnoticed.</summary>
    public LayerMask layersToDetect;

    public Signal onDetected = new();
    public Signal onRemoved = new();

    protected override void OnOverlapBegin(Collider other)
    {
        if (layersToDetect.ContainsLayer(other.Entity.Layer))
        {
            onDetected.Raise();
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        if (layersToDetect.ContainsLayer(other.Entity.Layer))
        {
            onRemoved.Raise();
        }
    }
}
