using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tuvik.Engine.Rendering;

/// <summary>Draws draw lists into a bitmap with no window, as the window would show them.</summary>
public sealed class Snapshot : IDisposable
{
    public DrawList List { get; } = new(new Atlas(static (width, height) => new BitmapTexture(width, height)));

    public static void SavePng(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Begins a picture of a rectangle, for which art is rasterised at just that scale.</summary>
    public void Begin(Vector2 pixelSize, Rect view)
    {
        List.Atlas.Density = pixelSize.Y / view.Height;
        List.Begin(pixelSize);
        List.SetView(view);
    }

    /// <summary>The picture that the player would see now.</summary>
    public SKBitmap Take(Display display)
    {
        List.Atlas.Density = display.Density;
        display.Compose(List);
        return ToBitmap();
    }

    /// <summary>A picture of any rectangle of the world, without the overlay.</summary>
    public SKBitmap Take(Display display, Rect view, float pixelsPerUnit)
    {
        Begin(Vector2.Max(Vector2.Round(view.Size * pixelsPerUnit), Vector2.One), view);
        display.DrawWorld(List);
        return ToBitmap();
    }

    /// <summary>The picture of what <see cref="List"/> holds.</summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap((int)List.PixelSize.X, (int)List.PixelSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(ToSkia(List.Background));
        foreach (var batch in List.Batches)
        {
            Draw(canvas, batch, List.Vertices.Slice(batch.Start, batch.Count).ToArray());
        }

        return bitmap;
    }

    public void Dispose() => List.Atlas.Dispose();

    private static void Draw(SKCanvas canvas, Batch batch, Vertex[] vertices)
    {
        var texture = (BitmapTexture?)batch.Texture;
        using var image = texture?.ToImage();
        using var shader = image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            Shader = shader,
            BlendMode = batch.Blend == Blend.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
        };
        var points = Array.ConvertAll(vertices, vertex => new SKPoint(vertex.Position.X, vertex.Position.Y));
        var colours = Array.ConvertAll(vertices, vertex => ToSkia(vertex.Color));
        var texels = texture is null
            ? null
            : Array.ConvertAll(vertices, vertex => new SKPoint(vertex.Uv.X * texture.Width, vertex.Uv.Y * texture.Height));
        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, points, texels!, colours);
        canvas.Save();
        canvas.ClipRect(new SKRect(batch.Clip.Min.X, batch.Clip.Min.Y, batch.Clip.Max.X, batch.Clip.Max.Y));
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    private sealed class BitmapTexture(int width, int height) : Texture(width, height)
    {
        private readonly SKBitmap bitmap = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

        public SKImage ToImage() => SKImage.FromPixels(bitmap.Info, bitmap.GetPixels());

        public override void Write(int x, int y, int width, int height, ReadOnlySpan<uint> pixels, int stride)
        {
            var target = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            for (var row = 0; row < height; row++)
            {
                pixels.Slice(row * stride, width).CopyTo(target[((y + row) * Width + x)..]);
            }
        }

        public override void Dispose() => bitmap.Dispose();
    }
}
