namespace Tuvik.Game.Hero.Manager;

/// <summary>One of the hero manager's collaborators, on the manager's own object.</summary>
public abstract class ManagerPart : Behaviour
{
    public TuvikManager manager = null!;

    protected static GameSaveData Save => Current.Save;

    /// <summary>The current room's state, which lasts only if the room is stored.</summary>
    protected static SavedLevelData RoomState => Current.Room._thisSceneSavedData;

    protected BaseTuvik Hero => manager._baseTuvik;
}
