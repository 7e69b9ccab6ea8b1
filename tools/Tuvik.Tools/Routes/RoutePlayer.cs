using Tuvik.Game;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;

namespace Tuvik.Tools.Routes;

/// <summary>Starts the game as a route says and plays it through the keyboard, recording what it presses.</summary>
public sealed class RoutePlayer
{
    /// <summary>How long a run waits for what is to end it.</summary>
    private const int PatienceSeconds = 180;

    /// <summary>Ticks from one press of the confirm key to the next, while a run waits with it.</summary>
    private const int ConfirmPeriod = 10;

    /// <summary>What each continued route wrote, so that a long chain is not played again for every leg.</summary>
    private static readonly Dictionary<string, (byte[] File, int Slot)> SavesLeft = [];

    private readonly Route route;
    private readonly List<InputRun> recorded = [];
    private Element[] keysDown = [];

    /// <summary>Begins a new game, ending any other, and plays no tick of it yet.</summary>
    /// <param name="prepare">Called before the first scene opens.</param>
    public RoutePlayer(Route route, ContentLibrary content, Action? prepare = null)
    {
        this.route = route;
        var options = TuvikGame.DefaultOptions(content) with { Seed = route.Seed };
        var launch = new LaunchOptions { Scene = route.Scene, Touch = route.Touch };
        int? slot = null;
        if (route.Continue is { } earlier)
        {
            var storage = new MemoryStorage();
            (var file, slot) = SaveLeftBy(earlier, content);
            storage.Write(PlayerSettingsData.saveName, file);
            options = options with { Device = new Device(storage) };
            launch = launch with { Scene = route.Scene ?? SavedRoom(options, slot.Value) };
        }

        Stage = TuvikGame.Start(options, launch, () =>
        {
            if (slot is not null)
            {
                Current.Slots.LoadSavedData(slot.Value, clear: false);
                Current.God.enterInSceneWay = (God.EnterInSceneWays)Current.Save.enterInSceneWay;
            }

            RouteSave.Prepare(route);
            prepare?.Invoke();
        });
    }

    public Stage Stage { get; }

    /// <summary>Measures the leaps of the play.</summary>
    public JumpMeter Jumps { get; } = new();

    /// <summary>The route with the inputs played so far in place of its own.</summary>
    public Route Recording => route with { Inputs = [.. recorded] };

    /// <summary>Plays a whole route, and leaves the game running where it ends.</summary>
    public static RoutePlayer Play(Route route, ContentLibrary content, Action? prepare = null)
    {
        var player = new RoutePlayer(route, content, prepare);
        foreach (var run in route.Inputs)
        {
            player.Play(run);
        }

        return player;
    }

    public void Play(InputRun run)
    {
        if (run.Until is null)
        {
            Play(run.Ticks, run.Held);
            return;
        }

        // Holding the confirm key would turn one page only, so it is tapped.
        string[] betweenTaps = [.. run.Held.Except([Actions.UIConfirm])];
        for (var tick = 0; !HasReached(run.Until); tick++)
        {
            if (tick >= PatienceSeconds * Clock.TicksPerSecond)
            {
                throw run.Place.Error($"'{run}' has not ended after {PatienceSeconds} s, in {Stage.SceneName}");
            }

            Play(1, tick % ConfirmPeriod == 0 ? run.Held : betweenTaps);
        }
    }

    public bool IsHolding(string action) => recorded is [.., var last] && last.Held.Contains(action);

    /// <summary>Plays some ticks with the keys of just these actions down.</summary>
    public void Play(int ticks, params IReadOnlyList<string> held)
    {
        if (recorded is [.., var last] && last.Held.SequenceEqual(held))
        {
            recorded[^1] = last with { Ticks = last.Ticks + ticks };
        }
        else
        {
            recorded.Add(new InputRun(ticks, [.. held]));
            HoldOnly(held);
        }

        for (var i = 0; i < ticks; i++)
        {
            Stage.Tick();
            Jumps.Watch();
        }
    }

    private static (byte[] File, int Slot) SaveLeftBy(string path, ContentLibrary content)
    {
        if (!SavesLeft.TryGetValue(path, out var save))
        {
            var storage = Play(Route.Load(path), content).Stage.Options.Device.Storage;
            SavesLeft[path] = save = (storage.Read(PlayerSettingsData.saveName), Current.Slots.currentSaveSlot);
        }

        return save;
    }

    private static string SavedRoom(StageOptions options, int slot)
    {
        using var stage = new Stage(options);
        Template.Named(nameof(God)).Create();
        return Current.Slots.LoadSaveDataFile(slot).RoomToContinueIn;
    }

    private bool HasReached(string goal) => goal switch
    {
        InputRun.Play => Current.Input.currentControllerMap != GameInputManager.ControllerMapType.UI,
        InputRun.Talk => Current.Input.currentControllerMap == GameInputManager.ControllerMapType.UI,
        _ => Stage.SceneName == goal,
    };

    private void HoldOnly(IReadOnlyList<string> actions)
    {
        Element[] keys = [.. actions.Select(KeyOf)];
        foreach (var key in keysDown.Union(keys))
        {
            Stage.Input.Keyboard.Set(key, keys.Contains(key));
        }

        keysDown = keys;

        static Element KeyOf(string action) => Current.Input.GetKeyActionElement(ControllerKind.Keyboard, action)?.Element
            ?? throw new InvalidOperationException($"No key drives {action}.");
    }
}
