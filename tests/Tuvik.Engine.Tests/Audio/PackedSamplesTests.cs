/*
 * Checks that packing sound samples loses nothing, whether they are unpacked block by block or
 * read at fractional places. Make builds test sounds rounded to half precision, the only values
 * Pack accepts, and results are compared by their bits.
 */
namespace Tuvik.Engine.Tests.Audio;

public class PackedSamplesTests
{
    private const int Block = PackedSamples.BlockLength;

    /// <summary>
    /// The lengths cover whole blocks, a partly filled last block, a last block of one sample, and
    /// a sound of just one sample.
    /// </summary>
    public static TheoryData<string, int> Sounds => new()
    {
        { "silence", 3 * Block },
        { "sine", 2 * Block + 517 },
        { "decay", Block + 1 },
        { "noise", Block + 300 },
        { "extremes", 600 },
        { "single", 1 },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void EverySampleComesBackBitForBit(string sound, int length)
    {
        var samples = Make(sound, length);
        var packed = PackedSamples.Pack(samples);

        Assert.Equal(length, packed.Length);
        // Compared as bits because float equality would take -0 for 0.
        Assert.Equal(Bits(samples), Bits(Unpacked(packed)));
        // Only the regular sounds must shrink, to under one byte a sample where a half takes two.
        if (sound is "silence" or "sine" or "decay")
        {
            Assert.True(packed.Bytes < samples.Length, $"{sound} takes {packed.Bytes} bytes");
        }
    }

    [Fact]
    public void AReadBetweenSamplesIsThePlainOnesAcrossBlockEdgesAndTheLoopsWrap()
    {
        var samples = Make("noise", 2 * Block + 100);
        var packed = PackedSamples.Pack(samples);
        // One reader serves all places, so whatever it keeps from one block must not leak into
        // reads of another.
        var reader = new PackedSamples.Reader();

        // Pitched up and down as a channel reads it, round the loop's end and back to the first block.
        double[] places =
        [
            .. Enumerable.Range(0, 3000).Select(i => i * 1.37 % samples.Length),
            .. Enumerable.Range(0, 1500).Select(i => (Block - 3 + i * 0.61) % samples.Length),
            Block - 1 + 0.5, 2 * Block - 1 + 0.25, samples.Length - 1 + 0.75, 0, samples.Length - 0.001,
        ];
        foreach (var place in places)
        {
            var index = (int)place;
            // The sample after the last is the first, as in a loop.
            var plain = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(place - index));
            Assert.Equal(BitConverter.SingleToInt32Bits(plain), BitConverter.SingleToInt32Bits(reader.At(packed, place)));
        }
    }

    /// <summary>
    /// 0.5 is exact in half precision but 0.1 is not, and that one value is enough for a refusal.
    /// </summary>
    [Fact]
    public void OnlyHalfValuesArePacked() =>
        Assert.Throws<ArgumentException>(() => PackedSamples.Pack([0.5f, 0.1f]));

    private static float[] Make(string sound, int length)
    {
        var chance = new Random(7);
        // "extremes" steps through the bit patterns of a half, both signs included: 599 * 109 =
        // 65291 stays below 65536. Infinities and NaN are replaced by the lowest finite half.
        return [.. Enumerable.Range(0, length).Select(i => (float)(Half)(sound switch
        {
            "silence" => i % 5 == 0 ? -0f : 0f,
            "sine" => 0.6f * MathF.Sin(i * 0.0627f),
            "decay" => MathF.Exp(-i / 200f) * MathF.Sin(i * 0.05f),
            "noise" => 2 * chance.NextSingle() - 1,
            "extremes" => BitConverter.UInt16BitsToHalf((ushort)(i * 109 % 65536)) is var half && Half.IsFinite(half)
                ? (float)half
                : -65504f,
            _ => 0.25f,
        }))];
    }

    private static float[] Unpacked(PackedSamples packed)
    {
        var samples = new float[packed.Length];
        for (var start = 0; start < packed.Length; start += Block)
        {
            // The last block may be short, so its span is cut to what remains.
            packed.Unpack(start / Block, samples.AsSpan(start, Math.Min(Block, packed.Length - start)));
        }

        return samples;
    }

    private static int[] Bits(float[] samples) => Array.ConvertAll(samples, BitConverter.SingleToInt32Bits);
}
