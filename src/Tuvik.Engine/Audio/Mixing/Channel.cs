using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Mixing;

/// <summary>A place in the mixer for one sound at a time. Every change of level is ramped, so none clicks.</summary>
internal abstract class Channel
{
    private Vector2? gains;
    private float fade;
    private float fadePerSample;

    public int Id { get; private set; }

    /// <summary>What it plays; null when it is free.</summary>
    public SoundEvent? Sound { get; private set; }

    public Tuning Tuning { get; set; }

    /// <summary>Samples played so far.</summary>
    public long Age { get; private set; }

    public bool IsStopping => fadePerSample > 0;

    public void Start(int id, SoundEvent sound, Tuning tuning)
    {
        (Id, Sound, Tuning) = (id, sound, tuning);
        (gains, fade, fadePerSample, Age) = (null, 1, 0, 0);
        sound.PrepareInBackground();
        Rewind();
    }

    public void Stop(float seconds) => fadePerSample = MathF.Max(fadePerSample, 1f / Math.Max(1, Acoustics.Samples(seconds)));

    public void MixInto(StereoBlock mix, StereoBlock scratch, float busGain)
    {
        scratch.Clear(mix.Length);
        var goesOn = !Sound!.IsPrepared || Render(scratch);
        fade = MathF.Max(0, fade - fadePerSample * mix.Length);
        Age += mix.Length;

        var target = Acoustics.Pan(Tuning.Pan) * Acoustics.Gain(Tuning.Decibels) * busGain * fade * fade;
        var gain = gains ?? target;
        var step = (target - gain) / mix.Length;
        for (var i = 0; i < mix.Length; i++, gain += step)
        {
            mix.Left[i] += scratch.Left[i] * gain.X;
            mix.Right[i] += scratch.Right[i] * gain.Y;
            mix.Room[i] += scratch.Room[i] * (gain.X + gain.Y) / 2;
        }

        gains = target;
        if (!goesOn || fade == 0)
        {
            Sound = null;
        }
    }

    protected abstract void Rewind();

    /// <summary>Writes the sound's next samples to a cleared block; false once it has ended.</summary>
    protected abstract bool Render(StereoBlock block);
}
