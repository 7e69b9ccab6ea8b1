using System.Runtime.InteropServices;

namespace Tuvik.Engine.Rendering.Software;

/// <summary>A page of the atlas in plain memory, which is given back the moment the page is dropped.</summary>
internal sealed unsafe class MemoryTexture(int width, int height) : Texture(width, height)
{
    public uint* Pixels { get; private set; } = (uint*)NativeMemory.AllocZeroed((nuint)(width * height), sizeof(uint));

    public override void Write(int x, int y, int width, int height, ReadOnlySpan<uint> pixels, int stride)
    {
        var page = new Span<uint>(Pixels, Width * Height);
        for (var row = 0; row < height; row++)
        {
            pixels.Slice(row * stride, width).CopyTo(page[((y + row) * Width + x)..]);
        }
    }

    public override void Dispose()
    {
        NativeMemory.Free(Pixels);
        Pixels = null;
    }
}
