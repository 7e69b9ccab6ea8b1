/*
 * Drives one routine from wait to wait. Resume runs it through Advance until it yields a real
 * wait, which Begin records and hands to the scheduler; the scheduler's later TryResume asks IsDue
 * and either keeps it waiting or resumes it. A nested routine takes over as innermost while its
 * callers sit on a stack. However the routine ends, Unwind disposes what is left, innermost first.
 */
namespace Tuvik.Engine.Routines;

/// <summary>A routine that has been started, by which it can be awaited or stopped.</summary>
public sealed class RunningRoutine
{
    private readonly Behaviour owner;
    private Stack<Routine>? callers;
    private Routine innermost;
    private bool executing;
    private Wait wait;
    private long waitBeganAt;
    private double dueAt;

    internal RunningRoutine(Behaviour owner, Routine routine)
    {
        this.owner = owner;
        innermost = routine;
    }

    public bool IsDone { get; private set; }

    /// <summary>Ends the routine where it waits. Its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        owner.Forget(this);
        // An iterator can't be disposed while its own code runs, so a routine stopped from within
        // is unwound by Resume once Advance has returned.
        if (!executing)
        {
            Unwind();
        }
    }

    /// <summary>Goes on if the wait is over; false while it still lasts.</summary>
    internal bool TryResume()
    {
        try
        {
            if (!IsDone && !owner.IsDestroyed && !IsDue())
            {
                return false;
            }
        }
        catch (Exception fault) when (Stage.Current.Survives(fault, owner))
        {
            // A condition that threw ends the routine; Resume then finds it done, and returning
            // true drops it from the scheduler's list.
            Stop();
        }

        Resume();
        return true;
    }

    internal void Resume()
    {
        if (IsDone || owner.IsDestroyed || !owner.Entity.IsActive)
        {
            Stop();
            return;
        }

        var waiting = false;
        executing = true;
        try
        {
            waiting = Advance();
        }
        catch (Exception fault) when (Stage.Current.Survives(fault, owner))
        {
        }

        if (!waiting)
        {
            // With executing still set, Stop only marks and forgets the routine, or does nothing
            // if it was already stopped, so one Unwind serves both cases.
            Stop();
            Unwind();
        }

        executing = false;
    }

    /// <summary>Runs to the next real wait; false when the routine ended or was stopped instead.</summary>
    private bool Advance()
    {
        while (!IsDone)
        {
            if (!innermost.MoveNext())
            {
                if (callers is not { Count: > 0 })
                {
                    return false;
                }

                innermost = callers.Pop();
            }
            else if (innermost.Current.Kind == WaitKind.Nested)
            {
                (callers ??= []).Push(innermost);
                // The loop runs straight on into the nested routine, so nesting costs no tick.
                innermost = (Routine)innermost.Current.Target!;
            }
            else if (!IsDone)
            {
                Begin(innermost.Current);
                return true;
            }
        }

        return false;
    }

    private void Begin(Wait next)
    {
        var scheduler = Stage.Current.Routines;
        wait = next;
        waitBeganAt = next.Kind == WaitKind.PhysicsStep ? scheduler.Simulations : Clock.Ticks;
        // Seconds(0.5) begun at game time 2 is due from 2.49999.
        dueAt = (next.Kind == WaitKind.RealTime ? Clock.RealNow : Clock.Now) + next.Duration - RoutineScheduler.Slack;
        scheduler.Add(this, next.Kind);
    }

    /// <summary>
    /// EndOfFrame falls to the last arm, due whenever its list is run.
    /// </summary>
    private bool IsDue() => wait.Kind switch
    {
        WaitKind.NextFrame => Clock.Ticks > waitBeganAt,
        WaitKind.GameTime => Clock.Ticks > waitBeganAt && Clock.Now >= dueAt,
        WaitKind.RealTime => Clock.Ticks > waitBeganAt && Clock.RealNow >= dueAt,
        WaitKind.Until => ((Func<bool>)wait.Target!)(),
        WaitKind.Other => ((RunningRoutine)wait.Target!).IsDone,
        WaitKind.PhysicsStep => Stage.Current.Routines.Simulations > waitBeganAt,
        _ => true,
    };

    private void Unwind()
    {
        innermost.Dispose();
        while (callers is { Count: > 0 })
        {
            callers.Pop().Dispose();
        }
    }
}
