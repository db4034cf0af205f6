using System.Runtime.InteropServices;

namespace TrinketTrail.Desktop;

/// <summary>The C library's allocator, which the drawing library and the graphics driver use.</summary>
internal static class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int KeptBytes = 32 << 20;

    /// <summary>
    /// Batching a few hundred sprites takes and frees megabytes of scratch memory. Left to itself, Linux's allocator hands that
    /// back to the system after each frame and faults it in again, which can make a frame six times as long.
    /// </summary>
    public static unsafe void KeepScratchMemory()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(TrimThresholdOption, KeptBytes);
            setOption(MmapThresholdOption, KeptBytes / 2);
        }
    }
}
