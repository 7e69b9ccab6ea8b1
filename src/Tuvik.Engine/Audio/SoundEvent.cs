namespace Tuvik.Engine.Audio;

/// <summary>Something that the game can play by its path: a patch or a track.</summary>
public abstract class SoundEvent
{
    private readonly Lazy<bool> prepared;

    private protected SoundEvent(string path, Place place, bool loops, float release)
    {
        (Path, Place, Loops, Release) = (path, place, loops, release);
        prepared = new Lazy<bool>(() =>
        {
            Build();
            return true;
        });
    }

    public string Path { get; }

    public Place Place { get; }

    public bool Loops { get; }

    /// <summary>Its length, or that of one pass of its loop.</summary>
    public abstract float Seconds { get; }

    public SoundRules Rules { get; private protected init; } = SoundRules.None;

    /// <summary>The seconds over which it fades when it is stopped.</summary>
    internal float Release { get; }

    internal bool IsPrepared => prepared.IsValueCreated;

    /// <summary>Does, once and on any thread, the slow work that must come before its first sample.</summary>
    public void Prepare() => _ = prepared.Value;

    internal void PrepareInBackground()
    {
        if (!IsPrepared)
        {
            ThreadPool.QueueUserWorkItem(static sound => sound.PrepareOrLog(), this, preferLocal: false);
        }
    }

    internal void PrepareOrLog()
    {
        try
        {
            Prepare();
        }
        catch (ContentException mistake)
        {
            Log.Error(mistake.Message);
        }
    }

    private protected abstract void Build();
}
