using System.Runtime;

namespace TrinketTrail.Desktop;

/// <summary>
/// The start makes some 37 MB of objects by the time a new player's first episode has loaded, and the young generation's small
/// budget collected them as they came: five or six collections of 5 to 8 ms each, all on the window's way to its first
/// playable frame, and each copying what the start had made so far. Until the start has made <see cref="Bytes"/>, the runtime
/// collects nothing. The first collection then comes while the episode settles under its loading cover, or in the lobby's first
/// second, and the budget is as before from there on.
/// </summary>
public static class StartupCollections
{
    public const long Bytes = 40L << 20;

    /// <summary>Does nothing while collections are already put off, or where the runtime can't promise that much room.</summary>
    public static void PutOff()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            return;
        }

        try
        {
            GC.TryStartNoGCRegion(Bytes);
        }
        catch (ArgumentOutOfRangeException)
        {
            // The heap is set up for less than that: the start collects as it goes.
        }
    }
}
