using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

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

    /// <summary>Whether every pixel of a plain fill would hide what lies below it.</summary>
    public bool FillIsOpaque => color.W == 1 && colorStep.W == 0;

    /// <param name="owners">
    /// For each pixel, the number of the last triangle that hides it with an opaque pixel of its own, if any.
    /// </param>
    /// <param name="order">The number of this triangle; pixels that a later one hides are left alone.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(int* owners, int order)
    {
        var (first, last) = (Pack(color), Pack(color + colorStep * count));
        for (var (from, to) = Unhidden(owners, order, 0, count); from < to; (from, to) = Unhidden(owners, order, to, count))
        {
            if (first == last && first >= LeastOpaque)
            {
                new Span<uint>(pixels + from, to - from).Fill(first);
                continue;
            }

            for (var i = from; i < to; i++)
            {
                pixels[i] = Over(first == last ? first : Pack(color + colorStep * i), pixels[i]);
            }
        }
    }

    /// <summary>Notes this line's pixels that will be wholly opaque as belonging to it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Cover(MemoryTexture texture, Vector2 uv, Vector2 uvStep, int* owners, int order)
    {
        var (u, v, du, dv) = Steps(texture, uv, uvStep);
        if (color.W != 1 || colorStep.W != 0 || dv != 0 || du < 0)
        {
            return;
        }

        var runs = texture.OpaqueCells(v >> FractionBits);
        var lastCell = (u + (count - 1) * du) >> FractionBits;
        for (var run = FirstRunReaching(runs, u >> FractionBits); run < runs.Length && runs[run] <= lastCell; run += 2)
        {
            var (from, to) = PixelsInCells(u, du, runs[run], runs[run + 1]);
            if (from < to)
            {
                new Span<int>(owners + from, to - from).Fill(order);
            }
        }
    }

    /// <param name="owners">
    /// For each pixel, the number of the last triangle that hides it with an opaque pixel of its own, if any.
    /// </param>
    /// <param name="order">The number of this triangle; pixels that a later one hides are left alone.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Map(MemoryTexture texture, Vector2 uv, Vector2 uvStep, int* owners, int order)
    {
        var (u, v, du, dv) = Steps(texture, uv, uvStep);
        if (dv != 0 || du < 0)
        {
            MapUnhidden(texture, u, v, du, dv, owners, order, 0, count);
            return;
        }

        // Along a row of cells, only the runs that show anything need drawing.
        var runs = texture.VisibleCells(v >> FractionBits);
        var lastCell = (u + (count - 1) * du) >> FractionBits;
        for (var run = FirstRunReaching(runs, u >> FractionBits); run < runs.Length && runs[run] <= lastCell; run += 2)
        {
            var (from, to) = PixelsInCells(u, du, runs[run], runs[run + 1]);
            if (from < to)
            {
                MapUnhidden(texture, u, v, du, dv, owners, order, from, to);
            }
        }
    }

    /// <summary>
    /// Asks for the texels that a line of about this one's length will read, from where it begins in the texture, to be
    /// brought into the cache. A line's texels are too few for the processor to see the pattern and fetch them itself,
    /// and waiting for them costs more than filtering them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Prefetch(MemoryTexture texture, Vector2 uv, Vector2 uvStep)
    {
        if (!Sse.IsSupported)
        {
            return;
        }

        var (u, v, du, _) = Steps(texture, uv, uvStep);
        var (first, last) = (u >> FractionBits, (u + du * (count - 1)) >> FractionBits);
        var row = texture.Pixels + (v >> FractionBits) * texture.Width;
        var from = (byte*)(row + Math.Min(first, last));
        var to = (byte*)(row + Math.Max(first, last) + 2);
        for (var line = (byte*)((nint)from & ~63); line < to; line += 64)
        {
            Sse.Prefetch0(line);
            Sse.Prefetch0(line + texture.Width * sizeof(uint));
        }
    }

    /// <summary>The index of the first run of cells that ends beyond a column.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int FirstRunReaching(ReadOnlySpan<int> runs, int column)
    {
        var (low, high) = (0, runs.Length / 2);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = runs[2 * middle + 1] > column ? (low, middle) : (middle + 1, high);
        }

        return 2 * low;
    }

    /// <summary>The next run of pixels from a start, up to an end, that no later triangle hides.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int From, int To) Unhidden(int* owners, int order, int from, int end)
    {
        var shown = new ReadOnlySpan<int>(owners + from, end - from).IndexOfAnyInRange(int.MinValue, order);
        if (shown < 0)
        {
            return (end, end);
        }

        from += shown;
        var hidden = new ReadOnlySpan<int>(owners + from, end - from).IndexOfAnyExceptInRange(int.MinValue, order);
        return (from, hidden < 0 ? end : from + hidden);
    }

    /// <summary>Where both ends of the line fall in the texture, and the step from one pixel to the next.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int U, int V, int Du, int Dv) Steps(MemoryTexture texture, Vector2 uv, Vector2 uvStep)
    {
        // Both ends are held inside the texture, so nothing between them needs a check.
        var lastUv = uv + uvStep * (count - 1);
        var (u, v) = (ToTexel(uv.X, texture.Width), ToTexel(uv.Y, texture.Height));
        var steps = Math.Max(1, count - 1);
        return (u, v, (ToTexel(lastUv.X, texture.Width) - u) / steps, (ToTexel(lastUv.Y, texture.Height) - v) / steps);
    }

    /// <summary>The pixels of the line that read cells from one column up to another, where the columns never go down.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int From, int To) PixelsInCells(int u, int du, int first, int end)
    {
        if (du == 0)
        {
            return (u >> FractionBits) >= first && (u >> FractionBits) < end ? (0, count) : (0, 0);
        }

        if (du == 1 << FractionBits)
        {
            // Unscaled, each pixel reads the next column.
            var column = u >> FractionBits;
            return (Math.Clamp(first - column, 0, count), Math.Clamp(end - column, 0, count));
        }

        // Texel positions stay below 1 << 28, as no page is wider than 4096 texels, so none of this overflows.
        static int Reaching(int distance, int step) => distance <= 0 ? 0 : (distance + step - 1) / step;
        return (
            Math.Min(count, Reaching((first << FractionBits) - u, du)),
            Math.Min(count, Reaching((end << FractionBits) - u, du)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MapUnhidden(MemoryTexture texture, int u, int v, int du, int dv, int* owners, int order, int from, int end)
    {
        for (var (first, to) = Unhidden(owners, order, from, end); first < to; (first, to) = Unhidden(owners, order, to, end))
        {
            MapPixels(texture, u, v, du, dv, first, to);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MapPixels(MemoryTexture texture, int u, int v, int du, int dv, int from, int to)
    {
        if (Avx2.IsSupported && to - from >= 8)
        {
            MapEights(texture, u, v, du, dv, from, to);
            return;
        }

        var (tint, tintStep, width) = (color, colorStep, texture.Width);
        var isTinted = tint != Vector4.One || tintStep != Vector4.Zero;
        var isSteady = isTinted && tintStep == Vector4.Zero;
        var (untinted, tinted) = (0u, Tinted(0, tint));
        var texels = texture.Pixels;
        var line = pixels;
        (u, v) = (u + from * du, v + from * dv);
        for (var i = from; i < to; i++, u += du, v += dv)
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

            if (isSteady)
            {
                // A flat colour is tinted once for the whole run of it.
                if (texel != untinted)
                {
                    (untinted, tinted) = (texel, Tinted(texel, tint));
                }

                texel = tinted;
            }
            else if (isTinted)
            {
                texel = Tinted(texel, tint + tintStep * i);
            }

            line[i] = texel >= LeastOpaque ? texel : Over(texel, line[i]);
        }
    }

    /// <summary>
    /// Maps eight pixels at a time, with the same arithmetic as one at a time, where there are eight or more. The last
    /// eight end at the end, and keep the pixels that the eight before them drew.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MapEights(MemoryTexture texture, int u, int v, int du, int dv, int from, int to)
    {
        var (tint, tintStep, width) = (color, colorStep, texture.Width);
        var texels = (int*)texture.Pixels;
        var isTinted = tint != Vector4.One || tintStep != Vector4.Zero;
        var steps = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var (acrossSteps, downSteps) = (steps * du, steps * dv);
        var (lowPixels, highPixels) = (Vector256.Create(0, 0, 1, 1, 2, 2, 3, 3), Vector256.Create(4, 4, 5, 5, 6, 6, 7, 7));
        if (dv == 0 && du == 1 << FractionBits)
        {
            MapEightsUnscaled(texture, u, v, from, to, isTinted);
            return;
        }

        for (var next = from; next < to; next += 8)
        {
            var (i, kept) = EightEndingBy(next, to);
            var us = Vector256.Create(u + i * du) + acrossSteps;
            var vs = Vector256.Create(v + i * dv) + downSteps;
            Vector256<int> upperLeft, upperRight, lowerLeft, lowerRight;
            var (column, row) = (us.ToScalar() >> FractionBits, vs.ToScalar() >> FractionBits);
            if (du >= 0 && row == vs.GetElement(7) >> FractionBits && column + 8 <= width && (us.GetElement(7) >> FractionBits) - column < 7)
            {
                // All eight read from the same eight texels of each row, which one load brings.
                var upper = texels + row * width + column;
                var (upperRow, lowerRow) = (Vector256.Load(upper), Vector256.Load(upper + width));
                var left = (us >> FractionBits) - Vector256.Create(column);
                var right = left + Vector256<int>.One;
                (upperLeft, upperRight) = (Avx2.PermuteVar8x32(upperRow, left), Avx2.PermuteVar8x32(upperRow, right));
                (lowerLeft, lowerRight) = (Avx2.PermuteVar8x32(lowerRow, left), Avx2.PermuteVar8x32(lowerRow, right));
            }
            else
            {
                var corners = Avx2.MultiplyLow(vs >> FractionBits, Vector256.Create(width)) + (us >> FractionBits);
                upperLeft = Avx2.GatherVector256(texels, corners, 4);
                upperRight = Avx2.GatherVector256(texels + 1, corners, 4);
                lowerLeft = Avx2.GatherVector256(texels + width, corners, 4);
                lowerRight = Avx2.GatherVector256(texels + width + 1, corners, 4);
            }

            if ((upperLeft | upperRight | lowerLeft | lowerRight) == Vector256<int>.Zero)
            {
                continue;
            }

            // Each pixel's shares, in both halves of its lane, then spread over the four channels of each pixel.
            var across = (us >> 8 & Vector256.Create(0xff)) * 0x10001;
            var down = (vs >> 8 & Vector256.Create(0xff)) * 0x10001;
            var (acrossLow, acrossHigh) = (
                Avx2.PermuteVar8x32(across, lowPixels).AsUInt16(), Avx2.PermuteVar8x32(across, highPixels).AsUInt16());
            var (downLow, downHigh) = (
                Avx2.PermuteVar8x32(down, lowPixels).AsUInt16(), Avx2.PermuteVar8x32(down, highPixels).AsUInt16());
            var (ul, ur) = (Vector256.Widen(upperLeft.AsByte()), Vector256.Widen(upperRight.AsByte()));
            var (ll, lr) = (Vector256.Widen(lowerLeft.AsByte()), Vector256.Widen(lowerRight.AsByte()));
            var low = Mix(Mix(ul.Lower, ur.Lower, acrossLow), Mix(ll.Lower, lr.Lower, acrossLow), downLow);
            var high = Mix(Mix(ul.Upper, ur.Upper, acrossHigh), Mix(ll.Upper, lr.Upper, acrossHigh), downHigh);
            if (isTinted)
            {
                (low, high) = (Tinted(low, tint, tintStep, i), Tinted(high, tint, tintStep, i + 4));
            }

            KeepOrStore(pixels + i, low, high, kept);
        }
    }

    /// <summary>
    /// Maps eight pixels at a time, as <see cref="MapEights"/>, where each pixel reads the texels beside those of the last.
    /// All of them are mixed in the same shares.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MapEightsUnscaled(MemoryTexture texture, int u, int v, int from, int to, bool isTinted)
    {
        var (tint, tintStep, width) = (color, colorStep, texture.Width);
        var upper = texture.Pixels + (v >> FractionBits) * width + (u >> FractionBits);
        var lower = upper + width;
        var across = Vector256.Create((ushort)((uint)u >> 8 & 0xff));
        var down = Vector256.Create((ushort)((uint)v >> 8 & 0xff));
        for (var next = from; next < to; next += 8)
        {
            var (i, kept) = EightEndingBy(next, to);
            var (upperLeft, upperRight) = (Vector256.Load(upper + i), Vector256.Load(upper + i + 1));
            var (lowerLeft, lowerRight) = (Vector256.Load(lower + i), Vector256.Load(lower + i + 1));
            if ((upperLeft | upperRight | lowerLeft | lowerRight) == Vector256<uint>.Zero)
            {
                continue;
            }

            var (ul, ur) = (Vector256.Widen(upperLeft.AsByte()), Vector256.Widen(upperRight.AsByte()));
            var (ll, lr) = (Vector256.Widen(lowerLeft.AsByte()), Vector256.Widen(lowerRight.AsByte()));
            var low = Mix(Mix(ul.Lower, ur.Lower, across), Mix(ll.Lower, lr.Lower, across), down);
            var high = Mix(Mix(ul.Upper, ur.Upper, across), Mix(ll.Upper, lr.Upper, across), down);
            if (isTinted)
            {
                (low, high) = (Tinted(low, tint, tintStep, i), Tinted(high, tint, tintStep, i + 4));
            }

            KeepOrStore(pixels + i, low, high, kept);
        }
    }

    /// <summary>
    /// The first of eight pixels from a pixel, or of the last eight before an end if fewer are left, and which of them are
    /// drawn already.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int First, Vector256<uint> Kept) EightEndingBy(int next, int end)
    {
        var first = Math.Min(next, end - 8);
        return (first, Vector256.LessThan(Vector256.Create(0u, 1, 2, 3, 4, 5, 6, 7), Vector256.Create((uint)(next - first))));
    }

    /// <summary>Puts eight pixels, one channel a lane, over those of the line, but for those that are kept.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void KeepOrStore(uint* line, Vector256<ushort> low, Vector256<ushort> high, Vector256<uint> kept)
    {
        var shown = Vector256.Load(line);
        var (lowBelow, highBelow) = Vector256.Widen(shown.AsByte());
        var drawn = Vector256.Narrow(Over(low, lowBelow), Over(high, highBelow)).AsUInt32();
        Vector256.ConditionalSelect(kept, shown, drawn).Store(line);
    }

    /// <summary>Four pixels, one channel a lane, between two others.</summary>
    /// <param name="share">How much of <paramref name="to"/>, in 256ths, for each lane.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Mix(Vector256<ushort> from, Vector256<ushort> to, Vector256<ushort> share) =>
        // Wrapping in 16 bits, as the mix itself never exceeds them.
        ((from << 8) + (to - from) * share) >> 8;

    /// <summary>Four pixels, one channel a lane, the first of them at a pixel of the line, tinted as one at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Tinted(Vector256<ushort> channels, Vector4 tint, Vector4 tintStep, int first)
    {
        var half = Vector256.Create(0.5f);
        var (front, back) = Vector256.Widen(channels);
        var frontTint = Vector256.Create((tint + tintStep * first).AsVector128(), (tint + tintStep * (first + 1)).AsVector128());
        var backTint = Vector256.Create((tint + tintStep * (first + 2)).AsVector128(), (tint + tintStep * (first + 3)).AsVector128());
        var byteMask = Vector256.Create(0xffu);
        var tintedFront = Vector256.ConvertToInt32Native(Vector256.ConvertToSingle(front.AsInt32()) * frontTint + half).AsUInt32();
        var tintedBack = Vector256.ConvertToInt32Native(Vector256.ConvertToSingle(back.AsInt32()) * backTint + half).AsUInt32();
        return Vector256.Narrow(tintedFront & byteMask, tintedBack & byteMask);
    }

    /// <summary>Four pixels, one channel a lane, over four others.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Over(Vector256<ushort> above, Vector256<ushort> below)
    {
        var alphas = Avx2.ShuffleHigh(Avx2.ShuffleLow(above, 0xff), 0xff);
        var showing = (below * (Vector256.Create((ushort)256) - alphas)) >> 8;
        return Vector256.Min(above + showing, Vector256.Create((ushort)255));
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
