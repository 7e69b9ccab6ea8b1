namespace Tuvik.Game.World;

/// <summary>A level object that can be broken outright. A dash into one gives the hero his jumps back.</summary>
public interface IDestructible : IInteractableObject
{
    void DestroyIt();
}
