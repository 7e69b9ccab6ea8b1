namespace Tuvik.Engine.Routines;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double duration = 0, object? target = null)
    {
        Kind = kind;
        Duration = duration;
        Target = target;
    }

    /// <summary>Goes on in the next tick, also at time scale 0.</summary>
    public static Wait NextFrame => default;

    /// <summary>Goes on after the next simulation of a physics step and its contacts.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Goes on at the end of this tick, after destruction.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal double Duration { get; }

    internal object? Target { get; }

    /// <summary>Waits in game time, and at least until the next tick.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.GameTime, seconds);

    /// <summary>Waits in real time, and at least until the next tick.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Asks the condition once a tick, after the updates, until it holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, target: condition);

    /// <summary>Runs another routine as a part of this one: it begins at once, and stops when this one is stopped.</summary>
    public static Wait For(Routine nested) => new(WaitKind.Nested, target: nested);

    /// <summary>Waits until a routine that runs on its own has ended or been stopped.</summary>
    public static Wait For(RunningRoutine other) => new(WaitKind.Other, target: other);
}
