namespace Tuvik.Engine.Scenes;

/// <summary>The running game's clocks, in seconds. They count whole numbers inside, so they never drift.</summary>
public static class Clock
{
    public const int TicksPerSecond = 60;

    /// <summary>The real time of one tick.</summary>
    public const float TickLength = 1f / TicksPerSecond;

    /// <summary>The game time of one physics step.</summary>
    public const float StepLength = 1f / TicksPerSecond;

    private const long UnitsPerStep = 1_000_000;
    private const double UnitsPerSecond = UnitsPerStep * TicksPerSecond;

    private static long gameUnits;
    private static float tickDelta;

    /// <summary>Game seconds to a real second. A change takes effect at the next tick.</summary>
    public static float Scale { get; set => field = MathF.Max(0, value); } = 1;

    /// <summary>Game time since the game began.</summary>
    public static double Now => (InStep ? Math.Min(gameUnits, Steps * UnitsPerStep) : gameUnits) / UnitsPerSecond;

    /// <summary>Real time since the game began.</summary>
    public static double RealNow => (double)Ticks / TicksPerSecond;

    /// <summary>The game time that this tick covers, or the step's length inside a physics step.</summary>
    public static float Delta => InStep ? StepLength : tickDelta;

    public static long Ticks { get; private set; }

    public static long Steps { get; private set; }

    public static bool InStep { get; private set; }

    /// <summary>How far game time has come through the latest physics step; below 1 only away from normal speed.</summary>
    internal static float StepBlend => 1 - (float)(Steps * UnitsPerStep - gameUnits) / UnitsPerStep;

    internal static void Reset() => (gameUnits, tickDelta, Scale, Ticks, Steps, InStep) = (0, 0, 1, 0, 0, false);

    internal static void BeginTick()
    {
        // Back at normal speed, game time rejoins the grid of steps so that a step shows in the tick that ran it.
        var next = Scale == 1 ? (Steps + 1) * UnitsPerStep : gameUnits + (long)Math.Round((double)Scale * UnitsPerStep);
        tickDelta = (float)((next - gameUnits) / UnitsPerSecond);
        gameUnits = next;
        Ticks++;
    }

    /// <summary>Begins the next physics step if one is due. Physics runs up to one step ahead of game time.</summary>
    internal static bool TryBeginStep()
    {
        InStep = Steps * UnitsPerStep < gameUnits;
        if (InStep)
        {
            Steps++;
        }

        return InStep;
    }
}
