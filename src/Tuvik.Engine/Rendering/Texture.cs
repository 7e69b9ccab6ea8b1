namespace Tuvik.Engine.Rendering;

/// <summary>A page of the atlas, held by whatever does the drawing.</summary>
public abstract class Texture(int width, int height) : IDisposable
{
    public int Width => width;

    public int Height => height;

    internal long LastUsedFrame { get; set; }

    internal bool IsDropped { get; set; }

    /// <summary>Copies in premultiplied RGBA pixels whose rows begin <paramref name="stride"/> pixels apart.</summary>
    public abstract void Write(int x, int y, int width, int height, ReadOnlySpan<uint> pixels, int stride);

    public abstract void Dispose();
}
