using static SDL.SDL3;

namespace TrinketTrail.Desktop;

/// <summary>Sleeps away what is left of each frame.</summary>
internal sealed class FramePacer(IClock clock)
{
    private const int MaxFramesPerSecond = 60;

    private TimeSpan _due;

    /// <summary>Whether the next frame is not due yet, so that <see cref="Sleep"/> will sleep.</summary>
    public bool HasTimeLeft(int framesPerSecond) => _due + Period(framesPerSecond) > clock.Uptime;

    /// <param name="framesPerSecond">Zero or less means as many as the desktop allows.</param>
    public void Sleep(int framesPerSecond)
    {
        // Counting from the last due time makes up for a sleep that ran over; a slow frame is not made up for.
        _due += Period(framesPerSecond);
        var now = clock.Uptime;
        if (_due > now)
        {
            SDL_DelayNS((ulong)(_due - now).TotalNanoseconds);
        }
        else
        {
            _due = now;
        }
    }

    private static TimeSpan Period(int framesPerSecond) =>
        TimeSpan.FromSeconds(1) / (framesPerSecond is > 0 and < MaxFramesPerSecond ? framesPerSecond : MaxFramesPerSecond);
}
