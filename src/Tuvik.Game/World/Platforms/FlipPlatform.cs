namespace Tuvik.Game.World.Platforms;

/// <summary>A platform that a stomp turns away.</summary>
public sealed class FlipPlatform : Behaviour, IInteractableObject
{
    public Collider _collider = null!;

    public void CollideWithTuvik(int stompState) => _collider.Enabled &= stompState != ContactCode.Stomp;
}
