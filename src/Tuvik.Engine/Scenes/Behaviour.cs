namespace Tuvik.Engine.Scenes;

/// <summary>A game script: a component that runs routines and delayed calls.</summary>
public abstract class Behaviour : Component
{
    private List<RunningRoutine>? routines;

    protected internal override int Order => 0;

    /// <summary>
    /// Runs a routine at once up to its first wait. Deactivating or destroying the entity stops it; disabling this
    /// behaviour does not. On an inactive entity nothing runs.
    /// </summary>
    public RunningRoutine Run(Routine routine)
    {
        var running = new RunningRoutine(this, routine);
        (routines ??= []).Add(running);
        running.Resume();
        return running;
    }

    public void StopRoutines()
    {
        while (routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>Calls back after some game time, even when disabled or inactive, unless destroyed by then.</summary>
    public void After(float seconds, Action call) => Stage.Current.DelayedCalls.Add(this, call, seconds, period: null);

    /// <summary>Like <see cref="After"/>, and then again every <paramref name="period"/> seconds.</summary>
    public void Repeat(float firstDelay, float period, Action call) => Stage.Current.DelayedCalls.Add(this, call, firstDelay, period);

    /// <summary>Cancels this behaviour's delayed calls of one method, or all of them.</summary>
    public void CancelDelayed(Action? call = null) => Stage.Current.DelayedCalls.Cancel(this, call);

    /// <summary>Called when the first sprite on or below the entity (or else its position) enters the camera's view.</summary>
    protected internal virtual void OnBecameVisible()
    {
    }

    /// <summary>Called when it leaves the view or is switched off.</summary>
    protected internal virtual void OnBecameInvisible()
    {
    }

    internal void Forget(RunningRoutine routine) => routines!.Remove(routine);

    internal override void RefreshActivity()
    {
        if (!Entity.IsActive)
        {
            StopRoutines();
        }

        base.RefreshActivity();
    }

    internal override void Finish()
    {
        StopRoutines();
        base.Finish();
    }

    /// <summary>Called when a collider of this entity and another begin to overlap, one of them being a trigger.</summary>
    protected internal virtual void OnOverlapBegin(Collider other)
    {
    }

    /// <summary>Called in every later physics step of an overlap, also at rest.</summary>
    protected internal virtual void OnOverlap(Collider other)
    {
    }

    /// <summary>Called when an overlap ends, also because either collider was switched off or the other was destroyed.</summary>
    protected internal virtual void OnOverlapEnd(Collider other)
    {
    }

    /// <summary>Called when a solid collider of this entity and another begin to press on each other. One has a dynamic body.</summary>
    protected internal virtual void OnContactBegin(Contact contact)
    {
    }

    /// <summary>Called in every later physics step of a contact, also at rest.</summary>
    protected internal virtual void OnContact(Contact contact)
    {
    }

    /// <summary>Called when a contact ends, also because either collider was switched off or the other was destroyed.</summary>
    protected internal virtual void OnContactEnd(Contact contact)
    {
    }
}
