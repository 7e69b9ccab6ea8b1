using Tuvik.Engine.Animation.Clips;

namespace Tuvik.Engine.Animation.Channels;

/// <summary>
/// Joins a target of a clip set to the thing it drives on one object. It writes only while a playing clip names the
/// target and only when the value changes, and puts the old value back afterwards; so code may set the same thing too.
/// </summary>
internal abstract class Channel
{
    /// <summary>The target's number in its set.</summary>
    public int Target { get; set; }

    /// <summary>The renderer that alone shows the result, when nothing else can notice it.</summary>
    public SpriteRenderer? ShownBy { get; set; }

    /// <param name="now">The animator's own time, by which blends run.</param>
    public abstract void Apply(Playhead[] playheads, double now);

    /// <summary>Told when a state that names the target begins or ends.</summary>
    public abstract void ChangeState(double now, float blend);

    /// <summary>Puts back the value that the target had before any clip drove it.</summary>
    public abstract void Release();

    /// <summary>Reads a track's values now, so that a mistake in them is found before they play.</summary>
    public abstract void Prepare(Track track);
}
