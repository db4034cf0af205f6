namespace TrinketTrail.Desktop;

/// <summary>Keeps non-fatal reports and unhandled errors in <c>crashes.log</c>.</summary>
public sealed class CrashLog(string dataFolder, IClock clock) : ICrashReporter, IDisposable
{
    private readonly RotatingFile _file = new(Path.Combine(dataFolder, "crashes.log"));

    public void Report(Exception exception) => Write("error", exception);

    /// <summary>Until it is disposed, also keeps an error of any thread that ends the process.</summary>
    public void ReportFatalErrors() => AppDomain.CurrentDomain.UnhandledException += OnFatalError;

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnFatalError;

    private void OnFatalError(object sender, UnhandledExceptionEventArgs error) => Write("fatal", error.ExceptionObject);

    private void Write(string kind, object error)
    {
        // Not through the engine's log: this may be another thread, or the report of an error in the log itself.
        if (_file.TryAppendLine($"{clock.UtcNow:O} {kind} {error}") is { } failure)
        {
            Console.Error.WriteLine($"A crash report could not be kept: {failure.Message}");
        }
    }
}
