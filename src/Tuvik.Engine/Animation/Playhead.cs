using Tuvik.Engine.Animation.Clips;

namespace Tuvik.Engine.Animation;

/// <summary>Where one layer of an animator stands: its state, its time, and the events it has yet to fire in this pass.</summary>
internal sealed class Playhead(Layer layer, Animator animator)
{
    // Sixty ticks must complete a clip of one second, whatever the rounding of their lengths.
    private const double Slack = 1e-5;

    private double time;
    private int passes;
    private int nextEvent;
    private int entries;
    private bool justEntered;

    public Layer Layer => layer;

    public Clip? Clip { get; private set; }

    public float Weight { get; set; } = layer.Weight;

    /// <summary>The share of the present pass that has played.</summary>
    public float Phase => Clip is { Length: > 0 } ? (float)(time / Clip.Length) : 0;

    /// <summary>Whole passes and the share of the present one.</summary>
    public float Progress => Clip is { Length: > 0 } ? passes + Phase : 1;

    public Track? TrackOf(int target) => Weight > 0 ? Clip?.TrackOf(target) : null;

    /// <param name="at">The share of the clip to skip, with the events that lie in it.</param>
    public void Enter(Clip? clip, float at)
    {
        at = clip is { Loops: true } ? at - MathF.Floor(at) : Calc.Clamp01(at);
        (Clip, time, passes, nextEvent, justEntered) = (clip, (double)at * (clip?.Length ?? 0), 0, 0, true);
        entries++;
        while (clip is not null && nextEvent < clip.Events.Length && clip.Events[nextEvent].Time < at)
        {
            nextEvent++;
        }
    }

    /// <summary>Plays on by some seconds of clip time, however many events, passes and states lie within them.</summary>
    public void Advance(double seconds)
    {
        if (Clip is null)
        {
            return;
        }

        // A state that code has just asked for is shown before any condition can lead away from it.
        if (!justEntered)
        {
            TakeTransition(atEnd: false);
        }

        while (Play(ref seconds) && seconds > Slack)
        {
        }

        justEntered = false;
    }

    /// <returns>Whether the clip came to its end and another pass or state began, which takes the seconds left.</returns>
    private bool Play(ref double seconds)
    {
        var clip = Clip!;
        var ends = time + seconds >= clip.Length - Slack;
        (time, seconds) = ends ? ((double)clip.Length, seconds - (clip.Length - time)) : (time + seconds, 0.0);
        if (!FireEvents(clip) || !ends)
        {
            return false;
        }

        if (TakeTransition(atEnd: true))
        {
            // Still poses take no time, so a ring of them would never use it up.
            return clip.Length > 0;
        }

        if (clip.Loops)
        {
            (time, nextEvent) = (0, 0);
            passes++;
        }

        return clip.Loops;
    }

    /// <returns>False when an operation changed the state or switched the animator off.</returns>
    private bool FireEvents(Clip clip)
    {
        var entry = entries;
        while (nextEvent < clip.Events.Length && clip.Events[nextEvent].Time * clip.Length <= time + Slack)
        {
            // Events of one moment go together, whatever the first of them does.
            var first = nextEvent;
            while (nextEvent < clip.Events.Length && clip.Events[nextEvent].Time == clip.Events[first].Time)
            {
                nextEvent++;
            }

            foreach (var clipEvent in clip.Events.AsSpan(first..nextEvent))
            {
                animator.Fire(clipEvent);
            }

            if (entry != entries || !animator.IsRunning)
            {
                return false;
            }
        }

        return true;
    }

    private bool TakeTransition(bool atEnd) =>
        TakeFirst(layer.FromAny, atEnd, mayRepeat: false) || TakeFirst(Clip!.Transitions, atEnd, mayRepeat: true);

    private bool TakeFirst(Transition[] transitions, bool atEnd, bool mayRepeat)
    {
        foreach (var transition in transitions)
        {
            if ((mayRepeat || transition.State != Clip!.Name) && transition.Condition.Take(animator.Values, atEnd))
            {
                animator.Enter(this, layer.States[transition.State], at: 0);
                return true;
            }
        }

        return false;
    }
}
