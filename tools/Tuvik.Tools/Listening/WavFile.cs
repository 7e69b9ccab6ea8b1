/*
 * Writes the RIFF header fields in their fixed order and then the samples, scaled from floats to
 * 16-bit integers.
 */
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Tools.Listening;

/// <summary>Writes 16-bit stereo WAV files.</summary>
internal static class WavFile
{
    /// <summary>
    /// BinaryWriter picks a field's width from its argument's type, so these must stay short: as
    /// int they would shift all that follows.
    /// </summary>
    private const short Pcm = 1;
    private const short Speakers = 2;
    private const short FrameBytes = Speakers * sizeof(short);
    private const int FormatBytes = 16;

    /// <summary>The bytes between the file's length and its samples.</summary>
    private const int HeaderBytes = 36;

    /// <param name="samples">Left and right in turn.</param>
    public static void Write(string path, float[] samples)
    {
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Two stereo frames are 4 samples or 8 bytes, so this field holds 44 and the data length
        // below holds 8.
        file.Write(HeaderBytes + samples.Length * sizeof(short));
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write(Speakers);
        file.Write(Acoustics.SampleRate);
        file.Write(Acoustics.SampleRate * FrameBytes);
        file.Write(FrameBytes);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(samples.Length * sizeof(short));
        foreach (var sample in samples)
        {
            // Full scale, 1, becomes 32767 and -1 becomes -32767.
            file.Write((short)MathF.Round(sample * short.MaxValue));
        }
    }
}
