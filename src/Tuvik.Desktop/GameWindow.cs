using SDL;
using Tuvik.Game.UI.Settings;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>The resizable window, hidden until it is shown. It starts SDL and ends it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tuvik";
    private const int IconSize = 128;

    /// <summary>The share of the display's free area that a window may take at most, which leaves room for its frame.</summary>
    private const float MostOfTheDisplay = 0.9f;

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

    /// <summary>The size that the window opens at, and that the settings call the window.</summary>
    public static (int Width, int Height) OpeningSize => ResolutionPresets.WindowSize;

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

    /// <summary>The whole of the display that the window is on.</summary>
    public SDL_Rect DisplayBounds
    {
        get
        {
            SDL_Rect bounds;
            return SDL_GetDisplayBounds(SDL_GetDisplayForWindow(Handle), &bounds) ? bounds : default;
        }
    }

    /// <summary>
    /// Covers the display. A window manager does it when asked; with none, nothing would happen, so the window is then
    /// stripped of its frame and laid over the display by hand.
    /// </summary>
    public void FillDisplay()
    {
        SDL_SetWindowFullscreen(Handle, true);
        SDL_SyncWindow(Handle);
        if (Covers(DisplayBounds))
        {
            return;
        }

        Log.Info("no window manager made the window full screen, so it covers the display itself");
        SDL_SetWindowFullscreen(Handle, false);
        SDL_SetWindowBordered(Handle, false);
        var bounds = DisplayBounds;
        SDL_SetWindowPosition(Handle, bounds.x, bounds.y);
        SDL_SetWindowSize(Handle, bounds.w, bounds.h);
        SDL_RaiseWindow(Handle);
        SDL_SyncWindow(Handle);
        if (!Covers(bounds))
        {
            Log.Error($"the window could not be made to fill the display of {bounds.w} x {bounds.h}");
        }
    }

    /// <summary>Undoes either way of <see cref="FillDisplay"/>.</summary>
    public void LeaveFullScreen()
    {
        SDL_SetWindowFullscreen(Handle, false);
        SDL_SetWindowBordered(Handle, true);
        SDL_RestoreWindow(Handle);
        SDL_SyncWindow(Handle);
    }

    /// <summary>The size that <see cref="Place"/> gives for a size asked.</summary>
    public (int Width, int Height) SizeFor(int width, int height) =>
        Fit(FreeArea(SDL_GetDisplayForWindow(Handle)), width, height).Size;

    /// <summary>
    /// Gives the window a size and centres it in the free area of its display, below the size asked if the display is
    /// too small for that, and in the same proportions.
    /// </summary>
    public void Place(int width, int height)
    {
        var area = FreeArea(SDL_GetDisplayForWindow(Handle));
        var (fitted, at) = Fit(area, width, height);
        SDL_SetWindowSize(Handle, fitted.Width, fitted.Height);
        SDL_SetWindowPosition(Handle, at.X, at.Y);
    }

    /// <summary>The size to give a window on a free area, and the place that centres it there.</summary>
    public static ((int Width, int Height) Size, (int X, int Y) At) Fit(SDL_Rect area, int width, int height)
    {
        var shrink = Math.Min(1, Math.Min(area.w * MostOfTheDisplay / width, area.h * MostOfTheDisplay / height));
        var (fittedWidth, fittedHeight) = ((int)(width * shrink), (int)(height * shrink));
        return ((fittedWidth, fittedHeight), (area.x + (area.w - fittedWidth) / 2, area.y + (area.h - fittedHeight) / 2));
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
        var ((width, height), at) = Fit(FreeArea(SDL_GetPrimaryDisplay()), OpeningSize.Width, OpeningSize.Height);
        var properties = SDL_CreateProperties();
        SDL_SetStringProperty(properties, SDL_PROP_WINDOW_CREATE_TITLE_STRING, Title);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_X_NUMBER, at.X);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_Y_NUMBER, at.Y);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_WIDTH_NUMBER, width);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_HEIGHT_NUMBER, height);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_FLAGS_NUMBER, (long)Flags);
        var window = SDL_CreateWindowWithProperties(properties);
        SDL_DestroyProperties(properties);
        if (window is null)
        {
            throw new SdlException("open a window");
        }

        SDL_SetWindowMinimumSize(window, Math.Min(432, width), Math.Min(324, height));
        return window;
    }

    /// <summary>The part of a display that windows may take, without the bars of the desktop.</summary>
    private static SDL_Rect FreeArea(SDL_DisplayID display)
    {
        SDL_Rect area;
        return SDL_GetDisplayUsableBounds(display, &area) || SDL_GetDisplayBounds(display, &area)
            ? area
            : new SDL_Rect { w = OpeningSize.Width, h = OpeningSize.Height };
    }

    private bool Covers(SDL_Rect bounds)
    {
        int x, y, width, height;
        SDL_GetWindowPosition(Handle, &x, &y);
        SDL_GetWindowSize(Handle, &width, &height);
        return x <= bounds.x && y <= bounds.y && x + width >= bounds.x + bounds.w && y + height >= bounds.y + bounds.h;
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
