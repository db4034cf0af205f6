/*
 * Starts the built game as a child process and lets a test act on it from outside, with clicks,
 * resizes, signals and close requests, and look at it through screenshots. Whatever needs the
 * window goes through Window, which waits for it to open and then remembers its id. The waits for
 * the window, for a picture or for any other condition share WaitUntil, which polls and fails with
 * the game's error output. That output arrives on other threads, so _errorLines is only touched
 * under its lock.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests;

/// <summary>The real executable, running on a virtual screen or on none. Points are window pixels from the upper left corner.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    private readonly VirtualScreen? _screen;
    private readonly Process _process;
    private readonly List<string> _errorLines = [];
    /// <summary>
    /// Zero until the window is found; a failed parse sets it back to zero, so the next poll
    /// searches again.
    /// </summary>
    private long _window;

    public GameProcess(VirtualScreen? screen, string dataFolder, params string[] options)
    {
        _screen = screen;
        // With no screen DISPLAY is null, x11 can't open and SDL goes on to the next driver in the
        // list, offscreen. The runtime directory lies three levels below the .NET root, as in
        // shared/name/version, hence the three steps up.
        _process = Process.Start(new ProcessStartInfo(Executable, ["--data-dir", dataFolder, .. options])
        {
            Environment =
            {
                ["DISPLAY"] = screen?.Display,
                ["SDL_VIDEO_DRIVER"] = "x11,offscreen",
                ["SDL_AUDIO_DRIVER"] = "none",
                ["DOTNET_ROOT"] = Path.GetFullPath("../../..", RuntimeEnvironment.GetRuntimeDirectory()),
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _process.ErrorDataReceived += (_, line) =>
        {
            lock (_errorLines)
            {
                // Null marks the end of the stream and is not a line.
                _errorLines.AddRange(line.Data is null ? [] : [line.Data]);
            }
        };
        // Both streams have to be drained, even the output nobody looks at, or the game would
        // block once a pipe is full.
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    /// <summary>What it has printed to standard error: warnings, errors and why it could not start.</summary>
    public string[] ErrorLines
    {
        get
        {
            lock (_errorLines)
            {
                return [.. _errorLines];
            }
        }
    }

    /// <summary>The window's id; asking waits until it is open.</summary>
    public long Window
    {
        get
        {
            // The search prints nothing before the window is visible, and nothing parses as no
            // number, so polling goes on.
            WaitUntil(() => _window != 0
                || long.TryParse(Screen.Xdotool("search", "--onlyvisible", "--name", GameWindow.Title), out _window));
            return _window;
        }
    }

    private static string Executable => Path.Combine(AppContext.BaseDirectory, "TrinketTrail");

    private VirtualScreen Screen => _screen ?? throw new InvalidOperationException("The game was started with no screen.");

    public void Click(int x, int y) => Screen.Xdotool("mousemove", "--window", Window, x, y, "click", 1);

    public void Resize(int width, int height) => Screen.Xdotool("windowmove", Window, 0, 0, "windowsize", Window, width, height);

    public void RequestClose() => Screen.RequestClose(Window);

    public void Signal(int signal) => Signals.Send(_process, signal);

    public SKBitmap Screenshot()
    {
        // Each line must read NAME=integer, such as WIDTH=800; a line without "=" would fail at
        // pair[1].
        var place = Screen.Xdotool("getwindowgeometry", "--shell", Window).Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var pixels = Screen.Grab(place["X"], place["Y"], place["WIDTH"], place["HEIGHT"]);
        // Alpha is the last of each pixel's four bytes, at 3, 7, 11 and so on. It is set to 255 to
        // agree with the opaque bitmap made below.
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        var bitmap = new SKBitmap(place["WIDTH"], place["HEIGHT"], SKColorType.Bgra8888, SKAlphaType.Opaque);
        // Copies all rows in one go, which relies on the grabbed rows having no padding between
        // them.
        Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }

    public void WaitForPicture(Func<SKBitmap, bool> isShown, [CallerArgumentExpression(nameof(isShown))] string description = "") =>
        WaitUntil(
            () =>
            {
                // Each poll takes a new picture and disposes it, so isShown must not keep it.
                using var picture = Screenshot();
                return isShown(picture);
            },
            description);

    /// <summary>Polls in real time, since nothing tells another process of a new frame. Fails when the game ends meanwhile.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            // This wait is also the pause between polls: it returns false after 50 ms, or true at
            // once when the game ends. The condition is tested first, so one that already holds
            // passes even if the game is gone.
            if (_process.WaitForExit(PollInterval) || waited.Elapsed > Patience)
            {
                Assert.Fail(string.Join('\n', [$"Waited in vain for {description}", .. ErrorLines]));
            }
        }
    }

    /// <summary>Waits for the end and returns the exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game did not end.");

        // Only the wait without a limit also waits for the last of the output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>
    /// Killing a game that has already ended does nothing, so this also works after WaitForExit.
    /// Waiting for the end means the game no longer uses its data folder or screen when the test
    /// disposes those next.
    /// </summary>
    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
