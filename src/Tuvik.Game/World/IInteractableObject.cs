namespace Tuvik.Game.World;

/// <summary>A level object that reacts to the hero's touch. It lies on the same entity as the collider that is touched.</summary>
public interface IInteractableObject
{
    /// <param name="stompState">How it was touched: one of <see cref="ContactCode"/>.</param>
    void CollideWithTuvik(int stompState);
}
