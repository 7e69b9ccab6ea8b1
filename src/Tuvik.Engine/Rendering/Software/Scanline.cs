using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Tuvik.Engine.Rendering.Software;

/// <summary>The pixels of one row of a triangle. All colours are premultiplied, and added light has no alpha.</summary>
/// <param name="color">The colour at the first pixel.</param>
/// <param name="colorStep">Its change from one pixel to the next.</param>
internal readonly unsafe struct Scanline(uint* pixels, int count, Vector4 color, Vector4 colorStep)
{
    /// <summary>Texel positions are whole numbers with this many bits after the point.</summary>
    private const int FractionBits = 16;

    /// <summary>The low byte of each of four 16-bit lanes, in which all channels of a pixel are multiplied at once.</summary>
    private const ulong Lanes = 0x00ff00ff00ff00ff;

    private const uint LeastOpaque = 0xff000000;

    public static Vector4 Premultiplied(Color color, Blend blend) =>
        blend == Blend.Additive ? color.Premultiplied with { W = 0 } : color.Premultiplied;

    public static uint Pack(Vector4 color) => Tinted(uint.MaxValue, color);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill()
    {
        var (first, last) = (Pack(color), Pack(color + colorStep * count));
        if (first == last && first >= LeastOpaque)
        {
            new Span<uint>(pixels, count).Fill(first);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            pixels[i] = Over(first == last ? first : Pack(color + colorStep * i), pixels[i]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Map(MemoryTexture texture, Vector2 uv, Vector2 uvStep)
    {
        // Both ends are held inside the texture, so nothing between them needs a check.
        var lastUv = uv + uvStep * (count - 1);
        var (u, v) = (ToTexel(uv.X, texture.Width), ToTexel(uv.Y, texture.Height));
        var steps = Math.Max(1, count - 1);
        var (du, dv) = ((ToTexel(lastUv.X, texture.Width) - u) / steps, (ToTexel(lastUv.Y, texture.Height) - v) / steps);
        var (tint, tintStep, width) = (color, colorStep, texture.Width);
        var isTinted = tint != Vector4.One || tintStep != Vector4.Zero;
        var texels = texture.Pixels;
        var line = pixels;
        for (int i = 0, end = count; i < end; i++, u += du, v += dv)
        {
            var corner = texels + (v >> FractionBits) * width + (u >> FractionBits);
            var (upper, lower) = (*(ulong*)corner, *(ulong*)(corner + width));
            if ((upper | lower) == 0)
            {
                continue;
            }

            // Our art is mostly flat colour, which needs no filtering.
            var texel = (uint)upper;
            if (upper != lower || texel != upper >> 32)
            {
                var (across, down) = ((uint)u >> 8 & 0xff, (uint)v >> 8 & 0xff);
                texel = Gather(Mix(
                    Mix(Spread(texel), Spread((uint)(upper >> 32)), across),
                    Mix(Spread((uint)lower), Spread((uint)(lower >> 32)), across),
                    down));
            }

            if (isTinted)
            {
                texel = Tinted(texel, tint + tintStep * i);
            }

            line[i] = texel >= LeastOpaque ? texel : Over(texel, line[i]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int ToTexel(float coordinate, int size) =>
        Math.Clamp((int)((coordinate * size - 0.5f) * (1 << FractionBits)), 0, ((size - 1) << FractionBits) - 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Spread(uint pixel) => (pixel | (ulong)pixel << 24) & Lanes;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Gather(ulong lanes) => (uint)(lanes | lanes >> 24);

    /// <param name="share">How much of <paramref name="to"/>, in 256ths.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong from, ulong to, uint share) => (from * (256 - share) + to * share) >> 8 & Lanes;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Over(uint above, uint below)
    {
        var showing = Gather(Spread(below) * (256 - (above >> 24)) >> 8 & Lanes);
        return Vector128.AddSaturate(Vector128.CreateScalarUnsafe(above).AsByte(), Vector128.CreateScalarUnsafe(showing).AsByte())
            .AsUInt32().ToScalar();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Tinted(uint pixel, Vector4 tint)
    {
        var channels = Vector128.WidenLower(Vector128.WidenLower(Vector128.CreateScalarUnsafe(pixel).AsByte())).AsInt32();
        var tinted =
            Vector128.ConvertToInt32Native(Vector128.ConvertToSingle(channels) * tint.AsVector128() + Vector128.Create(0.5f));
        return Vector128.Shuffle(tinted.AsByte(), Vector128.Create(0x0c080400).AsByte()).AsUInt32().ToScalar();
    }
}
