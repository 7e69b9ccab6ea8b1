namespace Tuvik.Engine.Animation;

/// <summary>The running animators of a stage. Switched-off ones drop out, so pools cost nothing.</summary>
internal sealed class AnimatorList
{
    private readonly List<Animator> members = [];

    public void Add(Animator animator)
    {
        if (!animator.IsListed)
        {
            animator.IsListed = true;
            members.Add(animator);
        }
    }

    public void Advance(Stage stage)
    {
        // Those that events create have not started yet, and wait for the next tick.
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i].IsRunning)
            {
                stage.Guard(members[i], static animator => animator.Advance());
            }
        }

        members.RemoveAll(static animator => !(animator.IsListed = animator.IsRunning));
    }

    /// <summary>
    /// Poses those that were switched on or told to play since they last advanced, so that no frame shows a stale pose.
    /// </summary>
    public void Settle(Stage stage)
    {
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is { IsUnsettled: true, IsRunning: true } animator)
            {
                stage.Guard(animator, static animator => animator.Pose());
            }
        }
    }
}
