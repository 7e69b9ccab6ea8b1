using SDL;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>
/// Puts the game's pictures on the window. Outside 16:9 to 21:9 they are centred between black bars: a narrower window
/// sees as far across as a 16:9 one, with bars above and below, since the rooms and the fights are made for that width.
/// </summary>
internal abstract unsafe class Screen(GameWindow window) : IDisposable
{
    private const float NarrowestAspect = 16f / 9;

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
        Viewport = PictureIn(windowWidth, windowHeight);
        display.PixelSize = new Vector2(Viewport.w, Viewport.h);
    }

    /// <summary>The pixels that the picture takes in a window of a size, centred between the bars.</summary>
    public static SDL_Rect PictureIn(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)(windowHeight * WidestAspect)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / NarrowestAspect)));
        return new SDL_Rect { x = (windowWidth - width) / 2, y = (windowHeight - height) / 2, w = width, h = height };
    }

    /// <summary>Turns a place in the window into one in the picture; both run from 0 to 1.</summary>
    public Vector2 ToPicture(Vector2 place) => ToPicture(Viewport, place);

    /// <inheritdoc cref="ToPicture(Vector2)"/>
    public static Vector2 ToPicture(SDL_Rect viewport, Vector2 place)
    {
        var (bars, picture) = (new Vector2(viewport.x, viewport.y), new Vector2(viewport.w, viewport.h));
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
