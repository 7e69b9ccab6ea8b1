using System.Diagnostics;
using Tuvik.Engine.Audio.Mixing;
using Tuvik.Engine.Audio.Music;
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Tools.Listening;

/// <summary>The measurements of one event as it leaves the mixer. Levels are in decibels below full scale.</summary>
internal sealed class Hearing
{
    public const string Headings = "seconds   peak  level  seam  mix %  event";

    /// <summary>Seconds rendered after the end, for the reverb or the start of the next pass.</summary>
    private const float Tail = 1;

    private const float Silent = -45;

    /// <summary>Just under the limiter's ceiling: a sound that reaches it by itself would have clipped.</summary>
    private const float Clipping = -0.7f;

    private const float Clicking = 2;

    private readonly float peak;
    private readonly float seam;
    private readonly double load;

    public Hearing(SoundEvent sound, DirectoryInfo? folder)
    {
        Sound = sound;
        var watch = Stopwatch.StartNew();
        var samples = Mixer.Audition(sound, sound.Seconds + Tail);
        load = watch.Elapsed.TotalSeconds / (sound.Seconds + Tail);

        var middle = new float[samples.Length / 2];
        for (var i = 0; i < middle.Length; i++)
        {
            middle[i] = (samples[2 * i] + samples[2 * i + 1]) / 2;
        }

        peak = Acoustics.Decibels(Loudness.Peak(samples));
        Level = Acoustics.Decibels(IsMusic ? Loudness.Average(middle) : Loudness.Greatest(middle));
        seam = sound.Loops ? Seam(middle, Acoustics.Samples(sound.Seconds)) : 0;
        if (folder is not null)
        {
            folder.Create();
            var name = sound.Path[SoundBank.PathPrefix.Length..].Replace('/', '-');
            WavFile.Write(Path.Combine(folder.FullName, $"{name}.wav"), samples);
        }
    }

    public SoundEvent Sound { get; }

    public bool IsMusic => Sound is Track;

    /// <summary>A track's average loudness, or that of a patch's loudest moment.</summary>
    public float Level { get; }

    public string? Fault =>
        !(Level > Silent) ? "is silent" : peak > Clipping ? "clips" : seam > Clicking ? "clicks at its seam" : null;

    public override string ToString() =>
        $"{Sound.Seconds,7:0.00} {peak,6:0.0} {Level,6:0.0} {seam,5:0.00} {load * 100,6:0.0}  {Sound.Path}";

    /// <summary>The sharpest corner in the wave where the loop joins, as a multiple of the sharpest anywhere else.</summary>
    private static float Seam(float[] samples, int join)
    {
        // Wide enough to take in the limiter's delay.
        const int Reach = 128;
        float near = 0, elsewhere = 1e-6f;
        for (var i = 2; i < Math.Min(samples.Length, 2 * join - Reach); i++)
        {
            ref var sharpest = ref Math.Abs(i - join) <= Reach ? ref near : ref elsewhere;
            sharpest = MathF.Max(sharpest, MathF.Abs(samples[i] - 2 * samples[i - 1] + samples[i - 2]));
        }

        return near / elsewhere;
    }
}
