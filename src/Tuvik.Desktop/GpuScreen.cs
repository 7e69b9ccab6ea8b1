/*
 * Draws the game's DrawList through an SDL renderer. TryOpen returns null when it finds no real
 * graphics card, so that the caller can draw another way. For a picture, Present applies the sync
 * interval, clears the window, converts the list's vertices to SDL's layout and submits them batch
 * by batch. The batches index into the shared vertex array, so the conversion has to be finished
 * before the first of them is drawn.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>Draws with the graphics card.</summary>
internal sealed unsafe class GpuScreen : Screen
{
    private const uint GlRendererName = 0x1f01;

    /// <summary>
    /// Drivers that only imitate a graphics card. Our own rasteriser needs a fraction of their time and memory.
    /// </summary>
    private static readonly string[] Imitations = ["llvmpipe", "softpipe", "swrast", "GDI Generic"];

    private readonly SDL_Renderer* renderer;
    /// <summary>
    /// Reused between pictures and only ever grown.
    /// </summary>
    private SDL_Vertex[] vertices = [];
    private int syncInterval;

    private GpuScreen(GameWindow window, SDL_Renderer* renderer)
        : base(window)
    {
        // Assigned before the atlas is made, because the atlas's texture factory reads this field
        // when it is called.
        this.renderer = renderer;
        List = new DrawList(new Atlas((width, height) => new SdlTexture(this.renderer, width, height)));
        Log.Info($"drawing with {SDL_GetRendererName(renderer)}");
    }

    protected override DrawList List { get; }

    /// <summary>
    /// Merely asking an imitation for its name loads 60 MB that never go again, so Linux is asked for devices first.
    /// </summary>
    private static bool MayHaveCard =>
        !OperatingSystem.IsLinux() || Array.Exists(["/dev/dri", "/dev/nvidiactl", "/dev/dxg"], Path.Exists);

    /// <summary>Null when there is no graphics card to draw with.</summary>
    public static GpuScreen? TryOpen(GameWindow window)
    {
        var wanted = SDL_GetHint(SDL_HINT_RENDER_DRIVER);
        // With no driver asked for, the machine is checked for a card first. A driver asked for by
        // name is tried regardless, except "software", which is refused at once.
        var isWorthTrying = string.IsNullOrEmpty(wanted) ? MayHaveCard : wanted != "software";
        var renderer = isWorthTrying ? SDL_CreateRenderer(window.Handle, (byte*)null) : null;
        if (renderer is null)
        {
            return null;
        }

        // SDL may settle on its software renderer by itself, so the result is checked too. An
        // imitation is accepted if a driver was asked for by name.
        if (SDL_GetRendererName(renderer) == "software" || (string.IsNullOrEmpty(wanted) && IsImitation()))
        {
            SDL_DestroyRenderer(renderer);
            return null;
        }

        return new GpuScreen(window, renderer);
    }

    public override void Dispose()
    {
        // Textures go before their renderer, since SDL_DestroyRenderer frees those it still has
        // and their handles would then dangle.
        List.Atlas.Dispose();
        SDL_DestroyRenderer(renderer);
    }

    protected override void Present()
    {
        // SDL is told only when the setting changes.
        if (syncInterval != Device.Current.SyncInterval)
        {
            syncInterval = Device.Current.SyncInterval;
            SDL_SetRenderVSync(renderer, syncInterval);
        }

        Clear();
        var source = List.Vertices;
        if (vertices.Length < source.Length)
        {
            // Doubling leaves room for growth: 600 vertices in an array of 500 make a new one of
            // 1200, which then serves up to that number.
            vertices = new SDL_Vertex[source.Length * 2];
        }

        for (var i = 0; i < source.Length; i++)
        {
            vertices[i] = ToSdl(source[i]);
        }

        foreach (var batch in List.Batches)
        {
            Draw(batch);
        }

        SDL_RenderPresent(renderer);
    }

    private static bool IsImitation()
    {
        // Without a current OpenGL context the renderer uses another interface, and there is no
        // name to compare.
        if (SDL_GL_GetCurrentContext() is null)
        {
            return false;
        }

        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        var name = getString is null ? null : Marshal.PtrToStringUTF8(getString(GlRendererName));
        return name is not null && Imitations.Any(name.Contains);
    }

    private static SDL_Vertex ToSdl(in Vertex vertex)
    {
        // The colour is multiplied by its alpha here because both blend modes in Draw expect
        // premultiplied colour.
        var color = vertex.Color.Premultiplied;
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
        // Lifts the clip left by the last batch of the previous picture, which would otherwise cut
        // the fill below.
        SDL_SetRenderClipRect(renderer, null);
        SetDrawColor(hasBars ? Color.Black : List.Background);
        // SDL_RenderClear ignores the viewport and paints the whole window, so with bars it lays
        // down black, and the fill then paints the background over the viewport alone.
        SDL_RenderClear(renderer);
        if (hasBars)
        {
            SetDrawColor(List.Background);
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
        // SDL takes the blend mode from the texture when there is one, and from the renderer for
        // plain shapes.
        _ = texture is null ? SDL_SetRenderDrawBlendMode(renderer, blend) : SDL_SetTextureBlendMode(texture, blend);
        var (corner, size) = (batch.Clip.Min, batch.Clip.Size);
        var clip = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        // A clip as large as the picture is switched off. Others are in whole pixels relative to
        // the viewport, with fractions cut off: 10.7 becomes 10.
        SDL_SetRenderClipRect(renderer, size == List.PixelSize ? null : &clip);
        // Start must lie inside the array, even for an empty batch, or the indexing throws.
        fixed (SDL_Vertex* first = &vertices[batch.Start])
        {
            // With no index list, every three vertices in a row form a triangle, so Count should
            // be a multiple of three.
            SDL_RenderGeometry(renderer, texture, first, batch.Count, null, 0);
        }
    }
}
