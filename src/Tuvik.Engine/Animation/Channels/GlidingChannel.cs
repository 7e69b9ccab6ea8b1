/*
 * Mixes the samples of the playing clips into one value, eases it after a change of state and
 * writes it to its target. The value found when driving begins is kept as rest: the mix starts
 * from it, and Release puts it back.
 */
using Tuvik.Engine.Animation.Clips;

namespace Tuvik.Engine.Animation.Channels;

/// <summary>Drives a number, a vector or a colour.</summary>
internal sealed class GlidingChannel(GlideKind kind, Func<Vector4> read, Action<Vector4> write) : Channel
{
    private bool driven;
    /// <summary>
    /// Makes the next Apply write even an unchanged value, since code may have set the target
    /// meanwhile.
    /// </summary>
    private bool mustWrite;
    private Vector4 rest;
    private Vector4 last;
    private Vector4 blendFrom;
    private double blendStart;
    private float blendLength;

    /// <summary>
    /// Whether a change of state eases in from the previous value. Movement does; a fade starts where it is told to.
    /// </summary>
    public bool Blends { get; init; }

    public bool IsAngle { get; init; }

    public override void Apply(Playhead[] playheads, double now)
    {
        // A blend outlasts the clips that name the target: Mix then gives rest, so the value eases
        // home before it is released.
        var blending = now - blendStart < blendLength;
        if (!blending && !IsNamedBy(playheads))
        {
            Release();
            return;
        }

        BeginDriving();
        var value = Mix(playheads);
        if (blending)
        {
            // For an angle going from 350 to 10, NearestTo shifts the start by one turn to -10, so
            // it moves 20 degrees and not 340.
            value = Vector4.Lerp(NearestTo(value), value, Ease.Out.At((float)(now - blendStart) / blendLength));
        }

        if (value != last || mustWrite)
        {
            (last, mustWrite) = (value, false);
            write(value);
        }
    }

    public override void ChangeState(double now, float blend)
    {
        // An idle channel must read its target first, or the blend would start from an outdated
        // last.
        BeginDriving();
        (blendFrom, blendStart, blendLength, mustWrite) = (last, now, Blends ? blend : 0, true);
    }

    public override void Release()
    {
        blendLength = 0;
        if (driven)
        {
            driven = false;
            write(rest);
        }
    }

    public override void Prepare(Track track) => track.Sample(0, default, kind);

    private void BeginDriving()
    {
        if (!driven)
        {
            driven = true;
            rest = last = read();
        }
    }

    private bool IsNamedBy(Playhead[] playheads)
    {
        foreach (var playhead in playheads)
        {
            if (playhead.TrackOf(Target) is not null)
            {
                return true;
            }
        }

        return false;
    }

    private Vector4 Mix(Playhead[] playheads)
    {
        var value = rest;
        foreach (var playhead in playheads)
        {
            if (playhead.TrackOf(Target)?.Sample(playhead.Phase, rest, kind) is { } sample)
            {
                // With rest 2, a value of 4 so far, a sample of 5 and weight 0.5, an adding layer
                // gives 5.5 and any other 4.5.
                value = playhead.Layer.Adds
                    ? value + (sample - rest) * playhead.Weight
                    : Vector4.Lerp(value, sample, playhead.Weight);
            }
        }

        return value;
    }

    /// <summary>Where the blend starts: for an angle the nearest equal one, so that a somersault does not unwind.</summary>
    private Vector4 NearestTo(Vector4 value) =>
        IsAngle ? blendFrom with { X = blendFrom.X + 360 * MathF.Round((value.X - blendFrom.X) / 360) } : blendFrom;
}
