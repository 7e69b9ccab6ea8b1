using System.Runtime.InteropServices;

namespace Tuvik.Engine.Platform;

/// <summary>Tunes the C library's allocator, which holds the pixels of the art.</summary>
public static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int ArenaCountOption = -8;
    private const int LargeBlock = 256 << 10;

    /// <summary>Heaps that the threads share. Each painting or drawing thread would otherwise keep a heap of its own.</summary>
    private const int Arenas = 2;

    /// <summary>
    /// Has large blocks go back to the system when freed, and the threads share a few heaps. On Linux freed blocks would
    /// otherwise pile up, region after region, in a heap for every thread that ever painted. Call it before any thread
    /// starts painting.
    /// </summary>
    public static void HoldLittle()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption))
        {
            var set = (delegate* unmanaged<int, int, int>)setOption;
            set(MapThresholdOption, LargeBlock);
            set(ArenaCountOption, Arenas);
        }
    }
}
