using SDL;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>Puts the game's pictures on the window. Outside 4:3 to 21:9 they are centred between black bars.</summary>
internal abstract unsafe class Screen(GameWindow window) : IDisposable
{
    private const float NarrowestAspect = 4f / 3;

    /// <summary>Displays sold as 21:9 are a little wider than that.</summary>
    private const float WidestAspect = 2.4f;

    /// <summary>While the window is being dragged to a new size the art is only stretched, not rasterised again.</summary>
    private const ulong SettleMilliseconds = 200;

    private ulong settlesAt;

    protected GameWindow Window => window;

    protected abstract DrawList List { get; }

    /// <summary>The pixels of the window that the picture takes.</summary>
    protected SDL_Rect Viewport { get; private set; }

    /// <summary>Draws with the graphics card if there is one.</summary>
    public static Screen Open(GameWindow window) => GpuScreen.TryOpen(window) ?? (Screen)new SoftwareScreen(window);

    public void Handle(in SDL_Event e)
    {
        if (e.Type == SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET)
        {
            List.Atlas.Clear();
        }
        else if (e.Type == SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED && List.Atlas.Bytes > 0)
        {
            settlesAt = SDL_GetTicks() + SettleMilliseconds;
        }
    }

    /// <summary>Gives the display the window's present size.</summary>
    public void Fit(Display display)
    {
        int windowWidth, windowHeight;
        SDL_GetWindowSizeInPixels(window.Handle, &windowWidth, &windowHeight);
        var width = Math.Max(1, Math.Min(windowWidth, (int)(windowHeight * WidestAspect)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / NarrowestAspect)));
        Viewport = new SDL_Rect { x = (windowWidth - width) / 2, y = (windowHeight - height) / 2, w = width, h = height };
        display.PixelSize = new Vector2(width, height);
    }

    /// <summary>Turns a place in the window into one in the picture; both run from 0 to 1.</summary>
    public Vector2 ToPicture(Vector2 place)
    {
        var (bars, picture) = (new Vector2(Viewport.x, Viewport.y), new Vector2(Viewport.w, Viewport.h));
        return (place * (picture + 2 * bars) - bars) / picture;
    }

    public void Show(Display display, float tickBlend)
    {
        if (SDL_GetTicks() >= settlesAt)
        {
            List.Atlas.Density = display.Density;
        }

        display.Compose(List, tickBlend);
        Present();
    }

    public abstract void Dispose();

    protected abstract void Present();
}
