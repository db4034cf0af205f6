using System.Runtime.InteropServices;

namespace TrinketTrail.Desktop;

/// <summary>The C library's allocator, which the drawing library and the graphics driver use.</summary>
internal static class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    /// <summary>Free memory at the top of a heap, up to this much, is kept rather than handed back to the system.</summary>
    private const int KeptBytes = 8 << 20;

    /// <summary>Blocks smaller than this come from the heaps, whose memory is kept, rather than from the system each time.</summary>
    private const int MappedBytes = 16 << 20;

    /// <summary>
    /// Left to itself, the allocator gives each new thread a heap of its own, up to eight for each core: with the painting workers
    /// and the graphics driver's threads, dozens, each keeping its own scratch memory. The threads that exist already keep theirs.
    /// </summary>
    private const int MaxHeaps = 2;

    /// <summary>
    /// Batching a few hundred sprites takes and frees megabytes of scratch memory. Left to itself, Linux's allocator hands that
    /// back to the system after each frame and faults it in again, which can make a frame six times as long. Called before any
    /// thread of ours starts, and again by whoever comes first.
    /// </summary>
    public static unsafe void KeepScratchMemory()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(ArenaMaxOption, MaxHeaps);
            setOption(TrimThresholdOption, KeptBytes);
            setOption(MmapThresholdOption, MappedBytes);
        }
    }
}
