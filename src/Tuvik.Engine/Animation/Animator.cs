using Tuvik.Engine.Animation.Channels;
using Tuvik.Engine.Animation.Clips;

namespace Tuvik.Engine.Animation;

/// <summary>
/// Plays the states of a <see cref="ClipSet"/> on its object. Switching the object off and on starts again from the
/// default states; disabling this component only holds the pose.
/// </summary>
public sealed class Animator : Component
{
    private const int AnyLayer = -1;

    public ClipSet clips = ClipSet.Empty;

    /// <summary>Clip seconds to a second; 0 holds the pose and the state.</summary>
    public float speed = 1;

    /// <summary>Plays on through pauses and slow motion.</summary>
    public bool realTime;

    /// <summary>Starts default loops at a phase of the object's own, so that a row of copies does not move as one.</summary>
    public bool stagger;

    private readonly Dictionary<ClipEvent, Action<object?>> calls = [];

    // The first plays the set's `always` clip; layer n is at n + 1.
    private Playhead[] playheads = [];
    private Channel[] channels = [];
    private Channel[] playChannels = [];
    private Channel[] pictureChannels = [];
    private SpriteRenderer[] renderers = [];
    private double age;
    private bool hasPosed;
    private bool pictureIsStale;

    internal float[] Values { get; private set; } = [];

    internal bool IsListed { get; set; }

    internal bool IsUnsettled { get; private set; }

    /// <summary>Enters a state. One that is already playing goes on, unless a time is given.</summary>
    /// <param name="layer">By default the lowest that has such a state.</param>
    /// <param name="at">The share of the clip at which to begin: 0 is its start, 1 its end.</param>
    public void Play(string state, int layer = AnyLayer, float? at = null)
    {
        layer = layer == AnyLayer ? LayerOf(state) : layer;
        if (layer < 0 || layer >= clips.Layers.Length || !clips.Layers[layer].States.TryGetValue(state, out var clip))
        {
            Stage.Current.Fail($"{this}: {clips.Place.Unknown("state", state, clips.StateNames).Message}");
        }
        else if (Entity.IsActive && (at is not null || PlayheadOf(layer).Clip != clip))
        {
            Enter(PlayheadOf(layer), clip, at ?? 0);
        }
    }

    /// <summary>Plays a state from its start, even if it is playing.</summary>
    public void Restart(string state) => Play(state, at: 0);

    public void Set(string parameter, bool value) => Set(parameter, value ? 1f : 0f);

    public void Set(string parameter, float value)
    {
        var index = clips.Parameters.IndexOf(parameter);
        if (index < 0)
        {
            Stage.Current.Fail($"{this}: {clips.Place.Unknown("parameter", parameter, clips.Parameters.Names).Message}");
        }
        else if (Entity.IsActive)
        {
            EnsureBound();
            Values[index] = value;
        }
    }

    /// <summary>Raises a trigger, which stays up until a transition uses it.</summary>
    public void Trigger(string trigger) => Set(trigger, true);

    /// <summary>Sets how much say a layer has, from 0 to 1. Its states and events run at any weight.</summary>
    public void SetWeight(int layer, float weight)
    {
        PlayheadOf(layer).Weight = Calc.Clamp01(weight);
        IsUnsettled = true;
    }

    /// <summary>
    /// Changes to another set, such as a skin. It starts from its default states; parameters keep their values.
    /// </summary>
    public void Use(ClipSet set)
    {
        if (set == clips)
        {
            return;
        }

        var (names, values) = (clips.Parameters.Names, Values.ToArray());
        Unbind();
        clips = set;
        EnsureBound();
        for (var i = 0; i < values.Length; i++)
        {
            if (set.Parameters.IndexOf(names[i]) is >= 0 and var index)
            {
                Values[index] = values[i];
            }
        }
    }

    public bool Has(string state) => LayerOf(state) >= 0;

    /// <summary>The name of the state that a layer is in.</summary>
    public string State(int layer = 0) => PlayheadOf(layer).Clip?.Name ?? "";

    /// <summary>Whether a layer is in that state, be its clip finished or not.</summary>
    public bool IsPlaying(string state, int layer = 0) => State(layer) == state;

    /// <summary>How far a layer's clip has played: 1 at its end, and counting on through the passes of a loop.</summary>
    public float Progress(int layer = 0) => PlayheadOf(layer).Progress;

    /// <summary>The seconds that a layer's clip lasts at speed 1.</summary>
    public float Length(int layer = 0) => PlayheadOf(layer).Clip?.Length ?? 0;

    /// <summary>
    /// Brings the poses of parts up to date. Drawing does this by itself; without a picture they are never computed.
    /// </summary>
    public void PosePicture()
    {
        if (pictureIsStale)
        {
            pictureIsStale = false;
            foreach (var channel in pictureChannels)
            {
                channel.Apply(playheads, age);
            }
        }
    }

    internal void Advance()
    {
        var delta = realTime ? Clock.TickLength : Clock.Delta;
        age += delta;
        var (seconds, running) = (delta * (double)speed, playheads);
        for (var i = 0; i < running.Length && running == playheads && IsRunning && speed > 0; i++)
        {
            running[i].Advance(seconds);
        }

        Pose();
    }

    internal void Pose()
    {
        (IsUnsettled, hasPosed, pictureIsStale) = (false, Entity.IsActive, Entity.IsActive);
        var posed = playChannels;
        for (var i = 0; i < posed.Length && posed == playChannels && Entity.IsActive; i++)
        {
            posed[i].Apply(playheads, age);
        }
    }

    internal void Enter(Playhead playhead, Clip clip, float at)
    {
        var blend = hasPosed && at == 0 && clip != playhead.Clip ? clip.Blend : 0;
        foreach (var channel in channels)
        {
            if ((playhead.TrackOf(channel.Target) ?? clip.TrackOf(channel.Target)) is not null)
            {
                channel.ChangeState(age, blend);
            }
        }

        playhead.Enter(clip, at);
        IsUnsettled = true;
    }

    internal void Fire(ClipEvent clipEvent)
    {
        if (!calls.TryGetValue(clipEvent, out var call))
        {
            calls[clipEvent] = call = clipEvent.Bind(Entity, Stage.Current.Content);
        }

        call(null);
    }

    protected internal override void OnEnable()
    {
        EnsureBound();
        IsUnsettled = true;
        Stage.Current.Animators.Add(this);
    }

    protected internal override void OnDisable()
    {
        if (!Entity.IsActive && !IsDestroyed)
        {
            Rewind();
        }
    }

    protected internal override void Check(ContentCheck check) => this.RequireFit(check, clips);

    private int LayerOf(string state)
    {
        for (var i = 0; i < clips.Layers.Length; i++)
        {
            if (clips.Layers[i].States.ContainsKey(state))
            {
                return i;
            }
        }

        return AnyLayer;
    }

    private Playhead PlayheadOf(int layer)
    {
        EnsureBound();
        return playheads[layer + 1];
    }

    private void EnsureBound()
    {
        if (playheads.Length == 0)
        {
            Bind();
        }
    }

    private void Bind()
    {
        var binder = new ChannelBinder(Entity, clips, Stage.Current.Content, checksParts: false);
        channels = [.. Enumerable.Range(0, clips.Targets.Count).Select(binder.Bind).OfType<Channel>()];
        playChannels = Array.FindAll(channels, channel => channel.ShownBy is null);
        pictureChannels = Array.FindAll(channels, channel => channel.ShownBy is not null);
        renderers = [.. pictureChannels.Select(channel => channel.ShownBy!).Distinct()];
        Array.ForEach(renderers, renderer => renderer.Drawing += PosePicture);
        playheads = [.. clips.Layers.Prepend(clips.Underlay).Select(layer => new Playhead(layer, this))];
        Values = new float[clips.Parameters.Names.Length];
        Rewind();
    }

    private void Unbind()
    {
        Rewind();
        Array.ForEach(renderers, renderer => renderer.Drawing -= PosePicture);
        playheads = [];
    }

    private void Rewind()
    {
        (hasPosed, pictureIsStale, IsUnsettled) = (false, false, true);
        Array.Clear(Values);
        var phase = stagger ? MathF.Abs(Vector2.Dot(Position, new Vector2(0.377f, 0.613f))) : 0;
        foreach (var playhead in playheads)
        {
            playhead.Weight = playhead.Layer.Weight;
            playhead.Enter(playhead.Layer.Start, playhead.Layer.Start is { Loops: true } ? phase : 0);
        }

        foreach (var channel in channels)
        {
            channel.Release();
        }
    }
}
