using SDL;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>The resizable window, hidden until it is shown. It starts SDL and ends it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tuvik";
    private const int IconSize = 128;

    public GameWindow()
    {
        SDL_SetAppMetadata(Title, null, "tuvik");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new SdlException("find a display");
        }

        // With no display SDL falls back on drivers that show nothing. They are only for those who ask for them by name.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"
            && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            throw new SdlException("find a display", "none is available");
        }

        Handle = Create();
    }

    public SDL_Window* Handle { get; private set; }

    public bool IsHidden =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>Pictures a second of the display that the window is on.</summary>
    public float RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) is var mode && mode != null && mode->refresh_rate > 0
            ? mode->refresh_rate
            : Clock.TicksPerSecond;

    /// <summary>Swaps the window for a new one, which lets go of any graphics driver that was tried on it.</summary>
    public void Reopen()
    {
        SDL_DestroyWindow(Handle);
        Handle = Create();
    }

    public void Show(Sprite icon)
    {
        SetIcon(icon);
        SDL_ShowWindow(Handle);
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static SDL_Window* Create()
    {
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(Title, 1280, 720, Flags);
        if (window is null)
        {
            throw new SdlException("open a window");
        }

        SDL_SetWindowMinimumSize(window, 432, 324);
        return window;
    }

    private void SetIcon(Sprite icon)
    {
        using var snapshot = new Snapshot();
        snapshot.Begin(new Vector2(IconSize), icon.Bounds);
        snapshot.List.Background = Color.Clear;
        snapshot.List.Draw(icon, Matrix3x2.Identity, Color.White);
        using var bitmap = snapshot.ToBitmap();
        var surface = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }
}
