namespace TrinketTrail.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine's console. The host listens and decides where the lines go.</summary>
public sealed class Log(ICrashReporter crashReporter)
{
    public event Action<LogEntry>? Written;

    /// <summary>The log of the loop that the calling code runs on, for plain data that is read from JSON and so is handed none.</summary>
    public static Log? Current => FrameLoop.Current?.Log;

    public void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    public void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Logs and reports an error that nobody caught.</summary>
    public void Unhandled(Exception exception)
    {
        Exception(exception);
        crashReporter.Report(exception);
    }

    /// <summary>Runs a callback whose failure must not stop the frame.</summary>
    public void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Unhandled(exception);
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public void Guard(Action callback) => Guard(callback, static run => run());
}
