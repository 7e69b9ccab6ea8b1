using SDL;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>The services of a computer with a window.</summary>
internal sealed unsafe class DesktopDevice : Device
{
    private readonly GameWindow window;

    public DesktopDevice(GameWindow window, Storage storage)
        : base(storage)
    {
        this.window = window;

        // The window opens as the settings' window, so that they show it as such.
        base.SetWindowed(GameWindow.OpeningSize.Width, GameWindow.OpeningSize.Height);
    }

    public override string SystemLanguage
    {
        get
        {
            var locales = SDL_GetPreferredLocales(null);
            var language = locales is null || locales[0] is null ? null : PtrToStringUTF8(locales[0]->language);
            SDL_free(locales);
            return language ?? base.SystemLanguage;
        }
    }

    public override float RefreshRate => window.RefreshRate;

    /// <summary>The folder that the system gives the game for this user's files.</summary>
    public static string UserFolder() => SDL_GetPrefPath("", "Tuvik") ?? throw new SdlException("make a folder for its saves");

    public override (int Width, int Height)? FullScreenSize => window.DisplayBounds is { w: > 0 } bounds ? (bounds.w, bounds.h) : null;

    public override (int Width, int Height) WindowSizeFor(int width, int height) => window.SizeFor(width, height);

    public override void OpenLink(Uri page)
    {
        base.OpenLink(page);
        if (!SDL_OpenURL(page.AbsoluteUri))
        {
            Log.Error($"{page} could not be opened: {SDL_GetError()}");
        }
    }

    public override void SetFullScreen()
    {
        base.SetFullScreen();
        window.FillDisplay();
    }

    public override void SetWindowed(int width, int height)
    {
        // The settings screen applies its preset whenever it opens, which must not undo the player's own resizing.
        if (!IsFullScreen && WindowedSize == (width, height))
        {
            return;
        }

        base.SetWindowed(width, height);
        window.LeaveFullScreen();
        window.Place(width, height);
    }
}
