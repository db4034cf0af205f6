using System.Runtime.InteropServices;

namespace TrinketTrail.Desktop;

/// <summary>The painting threads of a graphics driver that paints in software.</summary>
public static unsafe class DriverThreads
{
    /// <summary>The setting from which the software driver takes the number of its painting threads, as it starts.</summary>
    public const string Setting = "LP_NUM_THREADS";

    /// <summary>
    /// Left to itself, the software driver paints with a thread for each core. The window's thread, the display server, the
    /// runtime's own threads and the picture workers then have no core to spare, and one of the painters is put aside while it
    /// holds a tile of the picture: the frame waits for it, up to a few milliseconds for a picture that takes two to paint. With a
    /// quarter of the cores left to the rest, such waits are rare, and the painting itself is no slower. A setting that the player
    /// gave is kept; a driver that paints on the graphics card ignores it. Called before any thread of ours starts, and again by
    /// whoever comes first.
    /// </summary>
    public static void LeaveRoom() => LeaveRoom(Environment.ProcessorCount);

    /// <returns>The setting now in force, or none where the system's environment can't be read.</returns>
    public static string? LeaveRoom(int cores)
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "getenv", out var getenv)
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "setenv", out var setenv))
        {
            return null;
        }

        // The runtime keeps a copy of the environment of its own, which the driver doesn't read.
        var get = (delegate* unmanaged<byte*, byte*>)getenv;
        var set = (delegate* unmanaged<byte*, byte*, int, int>)setenv;
        fixed (byte* name = System.Text.Encoding.ASCII.GetBytes(Setting + "\0"))
        {
            var given = get(name);
            if (given is not null)
            {
                return Marshal.PtrToStringUTF8((nint)given);
            }

            var painters = $"{PaintersFor(cores)}";
            fixed (byte* value = System.Text.Encoding.ASCII.GetBytes(painters + "\0"))
            {
                return set(name, value, 0) == 0 ? painters : null;
            }
        }
    }

    /// <summary>Three painters for every four cores, and at least one.</summary>
    public static int PaintersFor(int cores) => Math.Max(1, cores * 3 / 4);
}
