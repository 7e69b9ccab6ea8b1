using System.Runtime.InteropServices;

namespace Tuvik.Engine.Platform;

/// <summary>Tunes the C library's allocator, which holds the pixels of the art.</summary>
public static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlock = 256 << 10;

    /// <summary>
    /// Has large blocks go back to the system when freed. On Linux they would otherwise pile up, region after region.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(MapThresholdOption, LargeBlock);
        }
    }
}
