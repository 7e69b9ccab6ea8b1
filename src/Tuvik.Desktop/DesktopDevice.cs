using SDL;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>The services of a computer with a window.</summary>
internal sealed unsafe class DesktopDevice(GameWindow window, Storage storage) : Device(storage)
{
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
        SDL_SetWindowSize(window.Handle, width, height);
        var centred = (int)SDL_WINDOWPOS_CENTERED_DISPLAY(SDL_GetDisplayForWindow(window.Handle));
        SDL_SetWindowPosition(window.Handle, centred, centred);
    }
}
