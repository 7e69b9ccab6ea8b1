using System.Numerics;

namespace Tuvik.Engine.Audio;

/// <summary>
/// Half-precision samples kept exactly in about half their room. They lie in blocks that unpack each by itself: a fixed
/// predictor per block guesses each sample from the ones before it, and only the guess's error is kept, in a code of
/// few bits for small errors, as the errors of smooth sounds and of silence are. Errors are counted in steps between
/// half values, which are finer near silence, so the code of each error widens as its guess lies nearer to silence.
/// </summary>
public sealed class PackedSamples
{
    public const int BlockLength = 1 << BlockShift;

    private const int BlockShift = 10;
    private const int PartLength = 128;
    private const int OrderBits = 2;
    private const int LevelBits = 6;

    /// <summary>An error whose code would have this many leading zeros is written whole after them.</summary>
    private const int Escape = 24;

    private readonly ulong[] bits;
    private readonly int[] starts;

    private PackedSamples(ulong[] bits, int[] starts, int length) => (this.bits, this.starts, Length) = (bits, starts, length);

    public int Length { get; }

    /// <summary>The room it takes, in bytes.</summary>
    public long Bytes => 8L * bits.Length + 4L * starts.Length;

    /// <summary>Packs samples, every one of which is a <see cref="Half"/> value.</summary>
    public static PackedSamples Pack(ReadOnlySpan<float> samples)
    {
        var writer = new BitWriter(samples.Length);
        var starts = new int[(samples.Length + BlockLength - 1) >> BlockShift];
        Span<ushort> codes = stackalloc ushort[BlockLength];
        Span<ushort> errors = stackalloc ushort[BlockLength];
        Span<byte> scales = stackalloc byte[BlockLength];
        for (var b = 0; b < starts.Length; b++)
        {
            var source = samples.Slice(b << BlockShift, Math.Min(BlockLength, samples.Length - (b << BlockShift)));
            for (var i = 0; i < source.Length; i++)
            {
                codes[i] = Code(source[i]);
                if (BitConverter.SingleToInt32Bits(FromCode(codes[i])) != BitConverter.SingleToInt32Bits(source[i]))
                {
                    throw new ArgumentException("a sample is not a half-precision value", nameof(samples));
                }
            }

            starts[b] = writer.Position;
            PackBlock(ref writer, source, codes, errors, scales);
        }

        return new PackedSamples(writer.Finish(), starts, samples.Length);
    }

    /// <summary>Unpacks the first samples of a block, as many as fit.</summary>
    public void Unpack(int block, Span<float> into)
    {
        var reader = new BitReader(bits, starts[block]);
        var count = Math.Min(into.Length, Math.Min(BlockLength, Length - (block << BlockShift)));
        var order = (int)reader.Take(OrderBits);
        var known = Math.Min(order, count);
        for (var i = 0; i < known; i++)
        {
            into[i] = FromCode((ushort)reader.Take(16));
        }

        for (var part = known; part < count; part += PartLength)
        {
            var level = (int)reader.Take(LevelBits);
            for (var i = part; i < Math.Min(count, part + PartLength); i++)
            {
                var guess = order == 0 ? (ushort)0 : Code(Predict(into, i, order));
                var error = reader.TakeError(ShiftOf(level, guess));
                into[i] = FromCode((ushort)(guess + (short)((error >> 1) ^ -(error & 1))));
            }
        }
    }

    private static void PackBlock(ref BitWriter writer, ReadOnlySpan<float> block, Span<ushort> codes, Span<ushort> errors, Span<byte> scales)
    {
        // The order is chosen by the size of its errors at every fourth sample; only the chosen one's are all worked out.
        var (best, least) = (0, long.MaxValue);
        for (var order = 0; order <= 3; order++)
        {
            var sum = 16L * Math.Min(order, block.Length);
            for (var i = order; i < block.Length; i += 4)
            {
                sum += Error(block, codes, i, order, out _) / 4;
            }

            (best, least) = sum < least ? (order, sum) : (best, least);
        }

        for (var i = best; i < block.Length; i++)
        {
            errors[i] = Error(block, codes, i, best, out scales[i]);
        }

        writer.Put((uint)best, OrderBits);
        for (var i = 0; i < Math.Min(best, block.Length); i++)
        {
            writer.Put(codes[i], 16);
        }

        for (var part = best; part < block.Length; part += PartLength)
        {
            var end = Math.Min(block.Length, part + PartLength);
            var run = errors[part..end];
            var runScales = scales[part..end];
            var level = Cheapest(run, runScales);
            writer.Put((uint)level, LevelBits);
            for (var i = 0; i < run.Length; i++)
            {
                writer.PutError(run[i], ShiftAt(level, runScales[i]));
            }
        }
    }

    /// <summary>A sample's error from its guess, folded so that small errors of either sign are small numbers.</summary>
    /// <param name="scale">The binary order of the guess's size.</param>
    private static ushort Error(ReadOnlySpan<float> block, ReadOnlySpan<ushort> codes, int i, int order, out byte scale)
    {
        var guess = order == 0 ? (ushort)0 : Code(Predict(block, i, order));
        var error = (short)(codes[i] - guess);
        scale = (byte)ScaleOf(guess);
        return (ushort)((error << 1) ^ (error >> 15));
    }

    private static int ScaleOf(ushort code) => ((short)code < 0 ? -(short)code - 1 : code) >> 10;

    /// <summary>The width of the code of an error from a guess: the finer the steps there, the wider.</summary>
    private static int ShiftOf(int level, ushort guess) => ShiftAt(level, ScaleOf(guess));

    /// <summary>The width of the code of an error from a guess of a binary order.</summary>
    private static int ShiftAt(int level, int scale) => Math.Clamp(level - scale, 0, 15);

    /// <summary>The level whose code of a run of errors is shortest.</summary>
    private static int Cheapest(ReadOnlySpan<ushort> errors, ReadOnlySpan<byte> scales)
    {
        long sum = 0;
        for (var i = 0; i < errors.Length; i++)
        {
            sum += BitOperations.Log2(errors[i] + 1u) + scales[i];
        }

        var low = (int)Math.Clamp(sum / Math.Max(1, errors.Length) - 1, 0, (1 << LevelBits) - 3);
        var (lower, middle, higher) = (0L, 0L, 0L);
        for (var i = 0; i < errors.Length; i++)
        {
            lower += BitWriter.ErrorBits(errors[i], ShiftAt(low, scales[i]));
            middle += BitWriter.ErrorBits(errors[i], ShiftAt(low + 1, scales[i]));
            higher += BitWriter.ErrorBits(errors[i], ShiftAt(low + 2, scales[i]));
        }

        return lower <= middle && lower <= higher ? low : middle <= higher ? low + 1 : low + 2;
    }

    private static float Predict(ReadOnlySpan<float> samples, int i, int order) => order switch
    {
        0 => 0,
        1 => samples[i - 1],
        2 => 2 * samples[i - 1] - samples[i - 2],
        _ => 3 * samples[i - 1] - 3 * samples[i - 2] + samples[i - 3],
    };

    /// <summary>A number for each half value, in the values' order, so that near values have near numbers.</summary>
    private static ushort Code(float sample)
    {
        var bits = BitConverter.HalfToUInt16Bits((Half)sample);
        return (ushort)((bits & 0x8000) != 0 ? -(bits & 0x7fff) - 1 : bits);
    }

    private static float FromCode(ushort code) =>
        (float)BitConverter.UInt16BitsToHalf((ushort)((short)code < 0 ? (-(short)code - 1) | 0x8000 : code));

    /// <summary>Reads samples block by block, keeping one block unpacked, with the sample after its last.</summary>
    public sealed class Reader
    {
        private readonly float[] block = new float[BlockLength + 1];
        private PackedSamples? source;
        private int current = -1;

        /// <summary>The sound between two samples, a place apart, where the last is followed by the first.</summary>
        public float At(PackedSamples samples, double position)
        {
            var index = (int)position;
            if (samples != source || index >> BlockShift != current)
            {
                Load(samples, index >> BlockShift);
            }

            var offset = index & (BlockLength - 1);
            return float.Lerp(block[offset], block[offset + 1], (float)(position - index));
        }

        private void Load(PackedSamples samples, int index)
        {
            (source, current) = (samples, index);
            var count = Math.Min(BlockLength, samples.Length - (index << BlockShift));
            samples.Unpack(index, block.AsSpan(0, count));
            var next = (index << BlockShift) + count;
            samples.Unpack(next < samples.Length ? index + 1 : 0, block.AsSpan(count, 1));
        }
    }

    private struct BitWriter
    {
        private ulong[] words;
        private int position;

        /// <summary>Starts with room for the code that most sounds take.</summary>
        public BitWriter(int samples) => words = new ulong[samples / 6 + 16];

        public readonly int Position => position;

        public static int ErrorBits(ushort error, int shift) =>
            (error >> shift) is var high && high < Escape ? high + 1 + shift : Escape + 16;

        public void PutError(ushort error, int shift)
        {
            var high = error >> shift;
            if (high >= Escape)
            {
                Put(0, Escape);
                Put(error, 16);
            }
            else
            {
                Put((1ul << shift) | (error & ((1u << shift) - 1)), high + 1 + shift);
            }
        }

        /// <summary>Writes the low bits of a value, highest first.</summary>
        public void Put(ulong value, int count)
        {
            if (count == 0)
            {
                return;
            }

            if ((position + count + 63) >> 6 >= words.Length)
            {
                Array.Resize(ref words, words.Length * 3 / 2);
            }

            var (word, used) = (position >> 6, position & 63);
            var aligned = value << (64 - count);
            words[word] |= aligned >> used;
            if (used + count > 64)
            {
                words[word + 1] |= aligned << (64 - used);
            }

            position += count;
        }

        /// <summary>The words written, with one more, so that a reader may always look a word ahead.</summary>
        public readonly ulong[] Finish() => words[..((position + 63) / 64 + 1)];
    }

    private ref struct BitReader(ulong[] words, int position)
    {
        private int position = position;

        public uint Take(int count)
        {
            if (count == 0)
            {
                return 0;
            }

            var value = (uint)(Peek() >> (64 - count));
            position += count;
            return value;
        }

        public uint TakeError(int shift)
        {
            var zeros = BitOperations.LeadingZeroCount(Peek());
            if (zeros >= Escape)
            {
                position += Escape;
                return Take(16);
            }

            position += zeros + 1;
            return ((uint)zeros << shift) | Take(shift);
        }

        private readonly ulong Peek()
        {
            var (word, used) = (position >> 6, position & 63);
            return used == 0 ? words[word] : (words[word] << used) | (words[word + 1] >> (64 - used));
        }
    }
}
