namespace Tuvik.Engine.Routines;

/// <summary>Holds the waiting routines, in the order in which they began to wait.</summary>
internal sealed class RoutineScheduler
{
    /// <summary>Seconds by which a wait may end early, so that a duration's rounding never costs a whole tick.</summary>
    public const double Slack = 1e-5;

    private readonly List<RunningRoutine> afterUpdates = [];
    private readonly List<RunningRoutine> afterSimulation = [];
    private readonly List<RunningRoutine> atEndOfFrame = [];

    /// <summary>How many physics simulations have begun.</summary>
    public long Simulations { get; private set; }

    public void Add(RunningRoutine routine, WaitKind kind) => (kind switch
    {
        WaitKind.PhysicsStep => afterSimulation,
        WaitKind.EndOfFrame => atEndOfFrame,
        _ => afterUpdates,
    }).Add(routine);

    public void MarkSimulation() => Simulations++;

    public void ResumeAfterSimulation() => ResumeDue(afterSimulation);

    public void ResumeAfterUpdates() => ResumeDue(afterUpdates);

    public void ResumeAtEndOfFrame() => ResumeDue(atEndOfFrame);

    private static void ResumeDue(List<RunningRoutine> waiting)
    {
        // A routine that waits again joins the end of the list, beyond this pass.
        var (count, kept) = (waiting.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var routine = waiting[i];
            if (!routine.TryResume())
            {
                waiting[kept++] = routine;
            }
        }

        waiting.RemoveRange(kept, count - kept);
    }
}
