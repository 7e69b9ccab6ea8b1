namespace Tuvik.Game.Framework.Saves;

/// <summary>The next phrase of a numbered dialog.</summary>
public sealed class DialogProgress
{
    public int id;
    public int currentIndex;
}
