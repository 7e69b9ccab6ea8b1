/*
 * Holds one static SDL texture from construction to Dispose and fills it piece by piece through
 * Write.
 */
using SDL;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>A page of the atlas, held by the window's renderer.</summary>
internal sealed unsafe class SdlTexture : Texture
{
    public SdlTexture(SDL_Renderer* renderer, int width, int height)
        : base(width, height)
    {
        Handle = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (Handle is null)
        {
            throw new SdlException($"make a texture of {width} by {height} pixels");
        }
    }

    public SDL_Texture* Handle { get; }

    public override void Write(int x, int y, int width, int height, ReadOnlySpan<uint> pixels, int stride)
    {
        var area = new SDL_Rect { x = x, y = y, w = width, h = height };
        fixed (uint* first = pixels)
        {
            // SDL wants the pitch in bytes while stride counts pixels, so a stride of 256 is
            // passed as 1024. It is separate from width because the area may be narrower than the
            // rows it is cut from.
            SDL_UpdateTexture(Handle, &area, (nint)first, stride * sizeof(uint));
        }
    }

    public override void Dispose() => SDL_DestroyTexture(Handle);
}
