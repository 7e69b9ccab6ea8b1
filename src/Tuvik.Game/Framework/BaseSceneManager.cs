using Tuvik.Game.Framework.Saves;

namespace Tuvik.Game.Framework;

/// <summary>The controller of a playable scene.</summary>
public class BaseSceneManager : Behaviour
{
    /// <summary>A boss's room, in which the save file is not written.</summary>
    public bool bossScene;

    public static BaseSceneManager? _baseSceneManager { get => field.Live(); private set; }

    public SavedLevelData thisSceneSavedData { get; private set; } = new();

    protected override void Wake() => _baseSceneManager = this;
}
