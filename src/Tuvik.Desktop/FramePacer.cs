using System.Diagnostics;
using static SDL.SDL3;

namespace Tuvik.Desktop;

/// <summary>Turns real time into whole ticks, whatever the display's rate.</summary>
internal sealed class FramePacer
{
    /// <summary>After a longer stall the game loses time, sooner than running on unseen to catch up.</summary>
    private const double MostTicksInAFrame = 5;

    /// <summary>A frame this near to one tick counts as one, for even steps at 60 Hz; the difference is carried over.</summary>
    private const double Jitter = 0.08;

    /// <summary>Rests end a little early, leaving the last of the wait to the display where it keeps time itself.</summary>
    private const double RestShare = 0.985;

    private long frameStart = Stopwatch.GetTimestamp();
    private double owed = 1;
    private double uncounted;

    /// <summary>How far real time has come towards the next tick, from 0 to 1.</summary>
    public float TickBlend => (float)owed;

    /// <summary>Begins a frame.</summary>
    public int TicksDue()
    {
        var now = Stopwatch.GetTimestamp();
        var passed = Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds * Clock.TicksPerSecond;
        frameStart = now;
        passed = Math.Min(passed + uncounted, MostTicksInAFrame);
        var counted = Math.Abs(passed - 1) < Jitter ? 1 : passed;
        uncounted = passed - counted;
        owed += counted;
        var due = (int)owed;
        owed -= due;
        return due;
    }

    /// <summary>Sleeps through what is left of the frame.</summary>
    public void Rest(float framesPerSecond)
    {
        var left = RestShare / framesPerSecond - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0)
        {
            SDL_DelayNS((ulong)(left * 1e9));
        }
    }
}
