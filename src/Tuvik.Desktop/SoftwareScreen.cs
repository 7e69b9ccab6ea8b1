using SDL;
using Tuvik.Engine.Rendering.Software;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>Draws with the processor, and copies each picture to the window.</summary>
internal sealed unsafe class SoftwareScreen : Screen
{
    private readonly Rasteriser rasteriser = new();
    private SDL_Surface* picture;

    public SoftwareScreen(GameWindow window)
        : base(window)
    {
        // Left to itself, SDL would copy through the imitated graphics card, which alone takes 60 MB. Wayland has no other
        // way, though.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows" or "offscreen")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        window.Reopen();
        Log.Info("drawing in software");
    }

    protected override DrawList List => rasteriser.List;

    public override void Dispose()
    {
        SDL_DestroySurface(picture);
        rasteriser.Dispose();
    }

    protected override void Present()
    {
        var viewport = Viewport;
        if (picture is null || picture->w != viewport.w || picture->h != viewport.h)
        {
            SDL_DestroySurface(picture);
            picture = SDL_CreateSurface(viewport.w, viewport.h, SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888);
        }

        var surface = SDL_GetWindowSurface(Window.Handle);
        if (picture is null || surface is null)
        {
            throw new SdlException("draw in its window");
        }

        if (viewport.x > 0 || viewport.y > 0)
        {
            SDL_ClearSurface(surface, 0, 0, 0, 1);
        }

        rasteriser.Draw(picture->pixels, picture->pitch);
        SDL_BlitSurface(picture, null, surface, &viewport);
        SDL_UpdateWindowSurface(Window.Handle);
    }
}
