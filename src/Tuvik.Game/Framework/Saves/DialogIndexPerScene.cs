namespace Tuvik.Game.Framework.Saves;

/// <summary>The next talk of the Tome in one room.</summary>
public sealed class DialogIndexPerScene
{
    public string sceneName = "";
    [Within(0, Ranges.Index)]
    public int index;
}
