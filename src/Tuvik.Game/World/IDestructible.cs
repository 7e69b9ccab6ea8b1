namespace Tuvik.Game.World;

/// <summary>A level object that can be broken outright. A dash into one gives the hero his jumps back.</summary>
public interface IDestructible : IInteractableObject
{
    void DestroyIt();
}

public static class Destructibles
{
    /// <summary>Breaks it when the touch is a dash, and gives the hero his jumps back. Whether it was one.</summary>
    public static bool BreakUnderDash(this IDestructible block, int stompState)
    {
        if (stompState != ContactCode.Dash)
        {
            return false;
        }

        Current.Hero?.AddDashTimer();
        block.DestroyIt();
        return true;
    }
}
