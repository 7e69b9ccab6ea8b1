namespace Tuvik.Game.Bosses.Eye;

/// <summary>A feeler on one side of the spinning eye, which tells it of a wall.</summary>
public sealed class BossAPSideCollider : Behaviour
{
    public Signal onCollisionEvent = new();

    protected override void OnOverlapBegin(Collider other) => onCollisionEvent.Raise();
}
