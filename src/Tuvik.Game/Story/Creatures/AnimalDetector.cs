namespace Tuvik.Game.Story.Creatures;

/// <summary>A resident's sensor, which tells it when the hero comes and goes.</summary>
public sealed class AnimalDetector : Behaviour
{
    public Collider coll = null!;
    public Signal onDetected = new();
    public Signal onRemoved = new();

    protected override void OnOverlapBegin(Collider other) => onDetected.Raise();

    protected override void OnOverlapEnd(Collider other) => onRemoved.Raise();
}
