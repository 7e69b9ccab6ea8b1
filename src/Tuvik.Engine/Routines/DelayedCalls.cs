/*
 * CallDue walks one list by index, runs what is due, then sweeps out entries that are blank or
 * whose owner is gone.
 */
namespace Tuvik.Engine.Routines;

/// <summary>Calls that wait for game time and die with their owner.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Entry> entries = [];

    public void Add(StageObject owner, Action call, float delay, float? period) =>
        entries.Add(new Entry(owner, call, Clock.Now + delay, period));

    public void Cancel(StageObject owner, Action? call)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Owner == owner && (call is null || entries[i].Call == call))
            {
                // Blanked rather than removed, so that a call can cancel others without shifting
                // the indices CallDue is walking.
                entries[i] = default;
            }
        }
    }

    public void CallDue()
    {
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var entry = entries[i];
            if (!entry.Owner.Exists() || Clock.Now < entry.DueAt - RoutineScheduler.Slack)
            {
                continue;
            }

            // Stored before the call, so that the call can cancel its own repeats. Counting from
            // DueAt prevents drift: due at 2 with period 0.5 but run at 2.1, it is next due at
            // 2.5.
            entries[i] = entry.Period is { } period ? entry with { DueAt = entry.DueAt + period } : default;
            try
            {
                entry.Call();
            }
            catch (Exception fault) when (Stage.Current.Survives(fault, entry.Owner))
            {
            }
        }

        entries.RemoveAll(static entry => !entry.Owner.Exists());
    }

    private readonly record struct Entry(StageObject? Owner, Action Call, double DueAt, float? Period);
}
