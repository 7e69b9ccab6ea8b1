/*
 * Sets up the game's window, drawing, sound, storage and input, then runs one loop on the calling
 * thread until the device is asked to quit. A pass through the loop hands out the waiting events,
 * runs the ticks that FramePacer says are due, draws if the window can be seen, and sleeps for the
 * rest of the frame. Run builds the parts in order of dependence, and its using declarations
 * release them in reverse, so the window, whose Dispose ends SDL, goes last.
 */
using System.Runtime.InteropServices;
using SDL;
using Tuvik.Game;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>Plays the game in a window: events, then the ticks that are due, then a picture.</summary>
internal sealed unsafe class GameLoop(GameWindow window, Screen screen, InputDevices input, Stage stage)
{
    private readonly FramePacer pacer = new();
    /// <summary>
    /// Read when the loop is built, which Run does only after TuvikGame.Start has received the
    /// DesktopDevice.
    /// </summary>
    private readonly Device device = Device.Current;
    private bool hasShown;

    public static void Run(LaunchOptions launch, string? dataFolder)
    {
        NativeHeap.HoldLittle();
        var content = new ContentLibrary(ContentLibrary.FindRoot());
        using var window = new GameWindow();
        using var screen = Screen.Open(window);
        window.Show(Sprite.Load(content, TuvikGame.Icon));
        using var audio = new AudioOutput();
        // A launch straight into a scene keeps its storage in memory, so it neither claims nor
        // touches the player's folder.
        Storage storage = launch.Scene is null ? ClaimedFolder(dataFolder ?? DesktopDevice.UserFolder()) : new MemoryStorage();
        var options = TuvikGame.DefaultOptions(content) with
        {
            Strict = false,
            Seed = Environment.TickCount,
            Device = new DesktopDevice(window, storage),
            Mixer = audio.Mixer,
        };
        using var stage = TuvikGame.Start(options, launch, () =>
        {
            Display.Current.IsWatched = true;
            screen.Fit(Display.Current);
        });
        // The handle is taken after Screen.Open because GameWindow.Reopen destroys the old window,
        // and InputDevices keeps the pointer it is given.
        using var input = new InputDevices(stage.Input, window.Handle) { ToPicture = screen.ToPicture };
        new GameLoop(window, screen, input, stage).Play();
    }

    /// <summary>The saves' folder, which a second copy of the game on it may read but not write.</summary>
    private static FolderStorage ClaimedFolder(string folder)
    {
        var storage = new FolderStorage(folder);
        if (!storage.Claim())
        {
            Log.Error($"Another copy of Tuvik is using {folder}. This one can be played, but it will not save anything.");
        }

        return storage;
    }

    private void Play()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
        while (!device.QuitRequested)
        {
            HandleEvents();
            var display = Display.Current;
            screen.Fit(display);
            // A fast display often has no tick due and draws the same state with a new blend; a
            // slow frame runs several ticks before one picture.
            for (var due = pacer.TicksDue(); due > 0; due--)
            {
                display.BeforeTick();
                stage.Tick();
            }

            // Only the drawing stops for a hidden window; ticks and events go on.
            if (!window.IsHidden)
            {
                Show(display);
            }

            // The display's rate is the ceiling: at 60 Hz a limit of 30 gives 30, a limit of 144
            // gives 60, and 0 means no limit of its own.
            pacer.Rest(device.FrameRateLimit > 0 ? Math.Min(device.FrameRateLimit, device.RefreshRate) : device.RefreshRate);
        }
    }

    private void Show(Display display)
    {
        screen.Show(display, pacer.TickBlend);
        if (!hasShown)
        {
            hasShown = true;
            Log.Info("first picture");
        }
    }

    /// <summary>Lets the frame finish. A second signal ends the process as usual, in case it is stuck.</summary>
    private void QuitCleanly(PosixSignalContext signal)
    {
        // Must be read before Quit: the first signal finds no request and is cancelled, while a
        // later one finds it and is let through.
        signal.Cancel = !device.QuitRequested;
        device.Quit();
    }

    private void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type == SDL_EventType.SDL_EVENT_QUIT)
            {
                device.Quit();
            }
            else if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST
                && Clock.Ticks > 0)
            {
                // What happens to the focus while the window opens does not count.
                stage.NotifyFocusChanged();
            }

            screen.Handle(e);
            input.Handle(e);
        }

        // Runs once the queue is empty, so the pointer and text input follow the newest events.
        input.Update();
    }
}
