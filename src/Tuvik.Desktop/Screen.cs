using SDL;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>Puts draw lists on the window. Outside 4:3 to 21:9 the picture is centred between black bars.</summary>
internal sealed unsafe class Screen : IDisposable
{
    private const float NarrowestAspect = 4f / 3;

    /// <summary>Displays sold as 21:9 are a little wider than that.</summary>
    private const float WidestAspect = 2.4f;

    /// <summary>While the window is being dragged to a new size the art is only stretched, not rasterised again.</summary>
    private const ulong SettleMilliseconds = 200;

    private readonly SDL_Renderer* renderer;
    private readonly DrawList list;
    private SDL_Vertex[] vertices = new SDL_Vertex[4096];
    private ulong settlesAt;

    public Screen(GameWindow window)
    {
        renderer = SDL_CreateRenderer(window.Handle, (byte*)null);
        if (renderer is null)
        {
            renderer = SDL_CreateRenderer(window.Handle, "software");
        }

        if (renderer is null)
        {
            throw new SdlException("draw in its window");
        }

        SDL_SetRenderVSync(renderer, 1);
        Log.Info($"drawing with {SDL_GetRendererName(renderer)}");
        list = new DrawList(new Atlas((width, height) => new SdlTexture(renderer, width, height)));
    }

    /// <summary>The size of the picture, without any bars.</summary>
    public Vector2 PixelSize => new(Viewport.w, Viewport.h);

    private SDL_Rect Viewport
    {
        get
        {
            int windowWidth, windowHeight;
            SDL_GetRenderOutputSize(renderer, &windowWidth, &windowHeight);
            var width = Math.Max(1, Math.Min(windowWidth, (int)(windowHeight * WidestAspect)));
            var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / NarrowestAspect)));
            return new SDL_Rect { x = (windowWidth - width) / 2, y = (windowHeight - height) / 2, w = width, h = height };
        }
    }

    public void Handle(in SDL_Event e)
    {
        if (e.Type == SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET)
        {
            list.Atlas.Clear();
        }
        else if (e.Type == SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED && list.Atlas.Bytes > 0)
        {
            settlesAt = SDL_GetTicks() + SettleMilliseconds;
        }
    }

    public void Show(Display display, float tickBlend)
    {
        if (SDL_GetTicks() >= settlesAt)
        {
            list.Atlas.Density = display.Density;
        }

        display.Compose(list, tickBlend);
        Clear();
        var source = list.Vertices;
        if (vertices.Length < source.Length)
        {
            vertices = new SDL_Vertex[source.Length * 2];
        }

        for (var i = 0; i < source.Length; i++)
        {
            vertices[i] = Premultiplied(source[i]);
        }

        foreach (var batch in list.Batches)
        {
            Draw(batch);
        }

        SDL_RenderPresent(renderer);
    }

    public void Dispose()
    {
        list.Atlas.Dispose();
        SDL_DestroyRenderer(renderer);
    }

    private static SDL_Vertex Premultiplied(in Vertex vertex)
    {
        var (r, g, b, a) = vertex.Color;
        var color = Vector4.Clamp(new Vector4(r, g, b, 1), Vector4.Zero, Vector4.One) * Calc.Clamp01(a);
        return new SDL_Vertex
        {
            position = new SDL_FPoint { x = vertex.Position.X, y = vertex.Position.Y },
            color = new SDL_FColor { r = color.X, g = color.Y, b = color.Z, a = color.W },
            tex_coord = new SDL_FPoint { x = vertex.Uv.X, y = vertex.Uv.Y },
        };
    }

    private void Clear()
    {
        var viewport = Viewport;
        var hasBars = viewport.x > 0 || viewport.y > 0;
        SDL_SetRenderViewport(renderer, &viewport);
        SDL_SetRenderClipRect(renderer, null);
        SetDrawColor(hasBars ? Color.Black : list.Background);
        SDL_RenderClear(renderer);
        if (hasBars)
        {
            SetDrawColor(list.Background);
            SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
            SDL_RenderFillRect(renderer, null);
        }
    }

    private void SetDrawColor(Color color) => SDL_SetRenderDrawColorFloat(renderer, color.R, color.G, color.B, 1);

    private void Draw(in Batch batch)
    {
        var blend = batch.Blend == Blend.Additive
            ? SDL_BlendMode.SDL_BLENDMODE_ADD_PREMULTIPLIED
            : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED;
        var texture = batch.Texture is SdlTexture page ? page.Handle : null;
        _ = texture is null ? SDL_SetRenderDrawBlendMode(renderer, blend) : SDL_SetTextureBlendMode(texture, blend);
        var clip = new SDL_Rect { x = (int)batch.Clip.Min.X, y = (int)batch.Clip.Min.Y, w = (int)batch.Clip.Width, h = (int)batch.Clip.Height };
        SDL_SetRenderClipRect(renderer, batch.Clip.Size == list.PixelSize ? null : &clip);
        fixed (SDL_Vertex* first = &vertices[batch.Start])
        {
            SDL_RenderGeometry(renderer, texture, first, batch.Count, null, 0);
        }
    }
}
