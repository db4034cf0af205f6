using System.Runtime;

namespace TrinketTrail.Desktop;

/// <summary>
/// The start makes some 37 MB of objects by the time a new player's first episode has loaded, and the young generation's small
/// budget collected them as they came: five or six collections of 5 to 8 ms each, all on the window's way to its first
/// playable frame, each copying what had survived so far. The first game of the process asks the runtime to collect nothing
/// until the start has made <see cref="Bytes"/> of small objects (and as much again of large ones). The runtime then collects,
/// while the episode settles under its loading cover or in the lobby's first second, and the budget is as before from there on.
/// A collection that is asked for ends the wait sooner, and so does a game that ends before it has made that much.
/// </summary>
public static class StartupCollections
{
    public const long Bytes = 40L << 20;

    private static int _isUsed;

    /// <summary>Only once in a process: later games start with their heap already grown, and may find the wait still on.</summary>
    public static void PutOff()
    {
        if (Interlocked.Exchange(ref _isUsed, 1) != 0)
        {
            return;
        }

        try
        {
            GC.TryStartNoGCRegion(Bytes);
        }
        catch (Exception failure) when (failure is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // The heap is set up for less than that, or something else has put collections off: the start collects as it goes.
        }
    }

    /// <summary>Collections go on as usual, if they were still put off.</summary>
    public static void Resume()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            return;
        }

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The wait ended on its own meanwhile.
        }
    }
}
