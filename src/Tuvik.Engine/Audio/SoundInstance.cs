using Tuvik.Engine.Audio.Mixing;

namespace Tuvik.Engine.Audio;

/// <summary>A handle on one event that never overlaps itself: starting it again restarts it.</summary>
public sealed class SoundInstance
{
    private readonly Sounds sounds;
    private Dictionary<string, float>? parameters;
    private int playing;

    /// <param name="sound">Null for an unknown event, which stays silent.</param>
    internal SoundInstance(Sounds sounds, SoundEvent? sound) => (this.sounds, Sound) = (sounds, sound);

    internal SoundEvent? Sound { get; }

    public void Start()
    {
        if (Sound is not null)
        {
            // A loop, and above all music, fades under its own new start.
            Stop(Sound.Loops ? Sound.Release : Mixer.CutSeconds);
            playing = sounds.Begin(Sound, this);
            sounds.Started.Add(this);
        }
    }

    /// <summary>Lets it fade out over its release.</summary>
    public void Stop() => Stop(Sound?.Release ?? 0);

    /// <summary>Cuts it off. Nothing more is needed before the handle is dropped.</summary>
    public void StopNow() => Stop(Mixer.CutSeconds);

    /// <summary>Sets a parameter for this instance alone, where it takes the place of a global one of that name.</summary>
    public void Set(string parameter, float value)
    {
        (parameters ??= [])[parameter] = value;
        Heed(parameter, value);
    }

    internal float? Own(string parameter) => parameters?.TryGetValue(parameter, out var value) == true ? value : null;

    internal void Heed(string parameter, float value)
    {
        if (playing == 0)
        {
            return;
        }

        if (Sound!.Rules.IsEndedBy(parameter, value))
        {
            Stop();
        }
        else if (Sound.Rules.IsBentBy(parameter))
        {
            sounds.Mixer?.Send(new MixerOrder(playing, Tuning: sounds.TuningOf(Sound, this)));
        }
    }

    private void Stop(float seconds)
    {
        if (playing != 0)
        {
            sounds.Mixer?.Send(new MixerOrder(playing, StopSeconds: seconds));
            sounds.Started.Remove(this);
            playing = 0;
        }
    }
}
