namespace Tuvik.Game.Framework.Saves;

/// <summary>One room's saved state. Each of the three stats reads 0 for none in the room, 1 for open, 2 for done.</summary>
public sealed class SavedLevelData
{
    public const int None = 0;
    public const int Open = 1;
    public const int Done = 2;

    public string levelName = "";
    public bool wasDiscovered;
    [Within(None, Done)]
    public int comboStats;
    [Within(None, Done)]
    public int crystalsStats;
    [Within(None, Done)]
    public int tuvikCoinStats;
    public bool clearedArena;
    public bool openedJail;

    /// <summary>By each chest's index in the room's list.</summary>
    public bool[] openedPinata = [];

    /// <summary>By each saved object's index in the room's list.</summary>
    public bool[] interactedObject = [];
}
