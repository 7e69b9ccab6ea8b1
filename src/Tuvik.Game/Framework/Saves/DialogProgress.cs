namespace Tuvik.Game.Framework.Saves;

/// <summary>The next phrase of a numbered dialog.</summary>
public sealed class DialogProgress
{
    [Within(0, Ranges.Index)]
    public int id;
    [Within(0, Ranges.Index)]
    public int currentIndex;
}
