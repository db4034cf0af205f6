using System.Runtime.CompilerServices;

namespace TrinketTrail.Tools;

/// <summary>Drives an engine from a script, a frame at a time. Points are screen pixels from the lower left corner.</summary>
public abstract class GameHost
{
    /// <summary>How long a wait may take unless it says otherwise.</summary>
    private const double DefaultLimitSeconds = 60;

    private Vector2 _pointer;

    public abstract GameEngine Engine { get; }

    /// <summary>Every line of the engine's log.</summary>
    public List<LogEntry> Log { get; } = [];

    public IEnumerable<string> Errors => Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    /// <summary>Runs one frame.</summary>
    public abstract void Step();

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> have passed on the host's clock.</summary>
    public void RunSeconds(double seconds)
    {
        var end = Engine.Ports.Clock.Uptime + TimeSpan.FromSeconds(seconds) - TimeSpan.FromMicroseconds(1);
        while (Engine.Ports.Clock.Uptime < end)
        {
            Step();
        }
    }

    /// <summary>Runs frames, perhaps none, until <paramref name="condition"/> holds. Past the limit it throws.</summary>
    public void RunUntil(
        Func<bool> condition,
        double limitSeconds = DefaultLimitSeconds,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var end = Engine.Ports.Clock.Uptime + TimeSpan.FromSeconds(limitSeconds);
        while (!condition())
        {
            if (Engine.Ports.Clock.Uptime >= end)
            {
                throw new TimeoutException(string.Join('\n', [$"Waited {limitSeconds} s in vain for {description}", .. Errors.Take(3)]));
            }

            Step();
        }
    }

    /// <summary>Runs frames until <paramref name="task"/> ends, and throws its error if it has one.</summary>
    public void Await(
        Task task, double limitSeconds = DefaultLimitSeconds, [CallerArgumentExpression(nameof(task))] string description = "")
    {
        RunUntil(() => task.IsCompleted, limitSeconds, description);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double, string)"/>
    public T Await<T>(
        Task<T> task, double limitSeconds = DefaultLimitSeconds, [CallerArgumentExpression(nameof(task))] string description = "")
    {
        Await((Task)task, limitSeconds, description);
        return task.Result;
    }

    /// <summary>Presses the mouse button. Like all input here, it also runs the frame that sees it.</summary>
    public void Press(Vector2 point) => Mouse(PointerAction.Press, point);

    public void Move(Vector2 point) => Mouse(PointerAction.Move, point);

    /// <summary>Releases the button, by default where the pointer is.</summary>
    public void Release(Vector2? point = null) => Mouse(PointerAction.Release, point ?? _pointer);

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Presses, moves evenly over <paramref name="frames"/> and releases while still in motion.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, (float)i / frames));
        }

        Release();
    }

    /// <summary>Turns the wheel over <paramref name="point"/>; positive is away from the player.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Engine.Input.PostWheel(notches);
        Move(point);
    }

    public void Touch(long finger, PointerAction action, Vector2 point)
    {
        Engine.Input.PostTouch(finger, action, point);
        Step();
    }

    public void PressKey(Key key)
    {
        Engine.Input.PostKey(key);
        Step();
    }

    public void SetFocus(bool hasFocus)
    {
        Engine.Application.PostFocus(hasFocus);
        Step();
    }

    private void Mouse(PointerAction action, Vector2 point)
    {
        _pointer = point;
        Engine.Input.PostMouse(action, point);
        Step();
    }
}
