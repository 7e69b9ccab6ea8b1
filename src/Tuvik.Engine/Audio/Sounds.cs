using Tuvik.Engine.Audio.Mixing;

namespace Tuvik.Engine.Audio;

/// <summary>Plays events by path and keeps the global parameters. With no mixer it only keeps count.</summary>
public sealed class Sounds
{
    private readonly SoundBank bank = SoundBank.Of(Stage.Current.Content);
    private readonly Dictionary<string, float> parameters = [];
    private readonly Dictionary<string, int> timesPlayed = [];
    private readonly Dictionary<SoundEvent, SoundInstance> loose = [];
    private int lastId;

    public Sounds()
    {
        Music = new SoundBus(gain => Mixer?.MusicGain = gain);
        Effects = new SoundBus(gain => Mixer?.EffectsGain = gain);
        Stage.Current.SceneUnloading += StopLooseSounds;
        if (Mixer is not null)
        {
            bank.PrepareInBackground();
        }
    }

    public static Sounds Current => Stage.Current.Shared<Sounds>();

    /// <summary>The bus of all tracks.</summary>
    public SoundBus Music { get; }

    /// <summary>The bus of all patches.</summary>
    public SoundBus Effects { get; }

    internal Mixer? Mixer { get; } = Stage.Current.Options.Mixer;

    /// <summary>The instances that were started and have not been stopped.</summary>
    internal List<SoundInstance> Started { get; } = [];

    /// <summary>Plays an event over whatever is playing. A loop goes on until its own rules or the scene end it.</summary>
    public void Play(string path)
    {
        if (Find(path) is not { } sound)
        {
            return;
        }

        if (sound.Loops || sound.Rules.CanBeEnded)
        {
            LooseInstanceOf(sound).Start();
        }
        else
        {
            Begin(sound, null);
        }
    }

    public SoundInstance Create(string path) => new(this, Find(path));

    /// <summary>Sets a global parameter.</summary>
    public void Set(string parameter, float value)
    {
        parameters[parameter] = value;
        for (var i = Started.Count - 1; i >= 0; i--)
        {
            Started[i].Heed(parameter, Started[i].Own(parameter) ?? value);
        }

        foreach (var sound in bank.SelfStarting)
        {
            if (value != 0 && sound.Rules.StartedBy == parameter && !IsLooping(sound.Path))
            {
                Play(sound.Path);
            }
        }
    }

    /// <summary>A global parameter's value; 0 until it is set.</summary>
    public float Get(string parameter) => parameters.GetValueOrDefault(parameter);

    /// <summary>How often an event has started in this run.</summary>
    public int TimesPlayed(string path) => timesPlayed.GetValueOrDefault(path);

    /// <summary>Whether a looping event has been started and not yet ended.</summary>
    public bool IsLooping(string path)
    {
        foreach (var instance in Started)
        {
            if (instance.Sound!.Loops && instance.Sound.Path == path)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts a sound and returns the id by which the mixer knows it.</summary>
    internal int Begin(SoundEvent sound, SoundInstance? instance)
    {
        for (var i = Started.Count - 1; i >= 0; i--)
        {
            if (Started[i].Sound!.Rules.EndedBy.Contains(sound.Path))
            {
                Started[i].Stop();
            }
        }

        timesPlayed[sound.Path] = TimesPlayed(sound.Path) + 1;
        lastId++;
        Mixer?.Send(new MixerOrder(lastId, sound, TuningOf(sound, instance)));
        return lastId;
    }

    internal Tuning TuningOf(SoundEvent sound, SoundInstance? instance)
    {
        var tuning = Tuning.Plain;
        foreach (var bend in sound.Rules.Bends)
        {
            var value = instance?.Own(bend.Parameter) ?? Get(bend.Parameter);

            // One bad division in the game must not poison the mixer's filters and reverb for good.
            tuning = bend.Apply(tuning, float.IsNaN(value) ? 0 : value);
        }

        return tuning;
    }

    private SoundEvent? Find(string path)
    {
        if (bank.Events.TryGetValue(path, out var sound))
        {
            return sound;
        }

        Stage.Current.Fail(bank.Mistakes.GetValueOrDefault(path)?.Message ?? $"the sound event '{path}' has no patch");
        return null;
    }

    /// <summary>One handle serves all one-shots of an event that can be ended, so that its loops never pile up.</summary>
    private SoundInstance LooseInstanceOf(SoundEvent sound)
    {
        if (!loose.TryGetValue(sound, out var instance))
        {
            loose[sound] = instance = new SoundInstance(this, sound);
        }

        return instance;
    }

    private void StopLooseSounds()
    {
        foreach (var instance in loose.Values)
        {
            instance.Stop();
        }
    }
}
