using System.Runtime;
using Tuvik.Game.Framework;

namespace Tuvik.Game;

/// <summary>Starts the game, the same way for the window, the tools and the tests.</summary>
public static class TuvikGame
{
    public const string FirstScene = "Logo";

    /// <summary>The art of the window's icon.</summary>
    public const string Icon = "icon";

    static TuvikGame() => ComponentTypes.Register(typeof(TuvikGame).Assembly);

    /// <summary>The options of the running game.</summary>
    public static LaunchOptions Launch => Stage.Current.Shared<LaunchSlot>().Options;

    /// <summary>The game's content and scenes, for a strict run with no devices; a host changes what it needs to.</summary>
    public static StageOptions DefaultOptions(ContentLibrary content) => new(content) { Scenes = new RoomCatalog(content) };

    /// <param name="prepare">Called once the managers exist and before the first scene opens, to set up the save.</param>
    public static Stage Start(StageOptions options, LaunchOptions launch, Action? prepare = null)
    {
        // Full collections run beside the game instead of stopping it, above all at room changes, which free a whole room.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        var stage = new Stage(options);
        stage.Shared<LaunchSlot>().Options = launch;
        Template.Named(nameof(God)).Create();
        prepare?.Invoke();
        stage.OpenScene(launch.Scene ?? FirstScene);
        return stage;
    }

    private sealed class LaunchSlot
    {
        public LaunchOptions Options { get; set; } = new();
    }
}
