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
        SDL_SetWindowFullscreen(window.Handle, true);
    }

    public override void SetWindowed(int width, int height)
    {
        // The settings screen applies its preset whenever it opens, which must not undo the player's own resizing.
        if (!IsFullScreen && WindowedSize == (width, height))
        {
            return;
        }

        base.SetWindowed(width, height);
        SDL_SetWindowFullscreen(window.Handle, false);
        SDL_RestoreWindow(window.Handle);
        SDL_SyncWindow(window.Handle);
        window.Place(width, height);
    }
}
