using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TrinketTrail.Tests;

/// <summary>An X server of a test's own, with no window manager.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const int ClientMessage = 33;
    private const int ZPixmap = 2;
    private const string X11 = "libX11.so.6";

    private readonly Process _server;
    private readonly nint _connection;

    public VirtualScreen(int width = 1280, int height = 1200, params string[] serverOptions)
    {
        // The server picks a free display and prints its number once it takes connections.
        _server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", .. serverOptions])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Display = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_server.StandardError.ReadToEnd()));
        _server.BeginErrorReadLine();
        _connection = XOpenDisplay(Display);
        Assert.NotEqual(0, _connection);
    }

    public string Display { get; }

    /// <summary>Runs xdotool on this screen and returns what it printed.</summary>
    public string Xdotool(params object[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments.Select(argument => $"{argument}"))
        {
            Environment = { ["DISPLAY"] = Display },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The pixels of a part of the screen, four bytes each: blue, green, red and one unused.</summary>
    public byte[] Grab(int x, int y, int width, int height)
    {
        var image = XGetImage(_connection, XDefaultRootWindow(_connection), x, y, width, height, planes: -1, ZPixmap);
        var pixels = new byte[width * height * 4];
        Marshal.Copy(Marshal.ReadIntPtr(image, ofs: 4 * sizeof(int)), pixels, 0, pixels.Length);
        XDestroyImage(image);
        return pixels;
    }

    /// <summary>Does what a window manager does when the close button is clicked.</summary>
    public void RequestClose(long window)
    {
        // An XEvent is 24 longs; these are the type, window, message type, format and first datum of a client message.
        var message = new long[24];
        (message[0], message[4], message[5], message[6], message[7]) =
            (ClientMessage, window, XInternAtom(_connection, "WM_PROTOCOLS", 0), 32, XInternAtom(_connection, "WM_DELETE_WINDOW", 0));
        XSendEvent(_connection, window, 0, 0, message);
        XFlush(_connection);
    }

    public void Dispose()
    {
        XCloseDisplay(_connection);

        // Asked to end, the server removes its socket; killed, it would not.
        Signals.Send(_server, Signals.Terminate);
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern long XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern nint XGetImage(nint display, long drawable, int x, int y, int width, int height, long planes, int format);

    [DllImport(X11)]
    private static extern int XDestroyImage(nint image);
}

public static class Signals
{
    public const int Interrupt = 2;
    public const int Terminate = 15;

    public static void Send(Process process, int signal) => Kill(process.Id, signal);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
