using Tuvik.Engine.Animation.Channels;

namespace Tuvik.Engine.Animation;

/// <summary>What a component's <c>Check</c> can demand of its animator.</summary>
public static class AnimatorChecks
{
    /// <summary>Demands the states that code plays.</summary>
    public static void RequireStates(this Animator animator, ContentCheck check, params string[] states)
    {
        foreach (var state in states)
        {
            check.Require(animator.Has(state), animator, $"needs the state '{state}'");
        }
    }

    /// <summary>Demands a state whose clip calls an operation, as when an attack waits for it.</summary>
    /// <param name="times">The exact number of calls, or 0 for any.</param>
    public static void RequireEvent(this Animator animator, ContentCheck check, string state, string operation, int times = 0)
    {
        var calls = animator.clips.Clips.Where(clip => clip.Name == state).SelectMany(clip => clip.Events)
            .Count(clipEvent => !clipEvent.IsSound && Call.Read(clipEvent.What, check.Content).Method == operation);
        var demand = $"needs the state '{state}' to call {operation}";
        check.Require(times > 0 ? calls == times : calls > 0, animator, times > 0 ? $"{demand} {times} times" : demand);
    }

    /// <summary>
    /// Demands that all the parts, fields, operations and sounds of a set are there, as for a skin that code will use.
    /// </summary>
    public static void RequireFit(this Animator animator, ContentCheck check, ClipSet set)
    {
        var binder = new ChannelBinder(animator.Entity, set, check.Content, checksParts: true);
        foreach (var index in Enumerable.Range(0, set.Targets.Count))
        {
            check.Try(() =>
            {
                if (binder.Bind(index) is { } channel)
                {
                    set.Targets[index].Tracks.ForEach(channel.Prepare);
                }
            });
        }

        foreach (var clipEvent in set.Clips.SelectMany(clip => clip.Events))
        {
            check.Try(() => clipEvent.Bind(animator.Entity, check.Content));
        }
    }
}
