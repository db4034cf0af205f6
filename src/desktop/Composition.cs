using Infrastructure;

namespace TrinketTrail.Desktop;

/// <summary>
/// The game being put together on a worker thread, such as while the window opens; nothing else may use the engine until it has
/// ended. What it logs is held back until it is started, where it would have been logged before, so that a start that fails for
/// want of a window says only that.
/// </summary>
public sealed class Composition
{
    private readonly GameEngine _engine;
    private readonly Action<LogEntry> _writeLog;
    private readonly List<LogEntry> _held = [];
    private readonly Task<Context> _project;
    private bool _isStarted;

    internal Composition(GameEngine engine, Action<LogEntry> writeLog, Func<Context> compose)
    {
        (_engine, _writeLog) = (engine, writeLog);
        engine.Log.Written -= writeLog;
        engine.Log.Written += Hold;
        _project = Task.Run(compose);
    }

    /// <summary>Waits until it has ended, well or not, and leaves a failure for <see cref="Start"/> to report.</summary>
    public void Wait() => ((Task)_project).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

    /// <summary>Starts the game, or tells the player that it could not be put together.</summary>
    /// <exception cref="InvalidOperationException">It has been started already.</exception>
    public void Start()
    {
        if (_isStarted)
        {
            throw new InvalidOperationException("The game has been started already.");
        }

        _isStarted = true;
        Wait();
        _engine.Log.Written -= Hold;
        _engine.Log.Written += _writeLog;
        foreach (var entry in _held)
        {
            Action<string> write = entry.Level switch
            {
                LogLevel.Info => _engine.Log.Info,
                LogLevel.Warning => _engine.Log.Warning,
                _ => _engine.Log.Error,
            };
            write(entry.Message);
        }

        _held.Clear();
        using var scope = _engine.Loop.Enter();
        GameComposition.Start(_engine, () => _project.GetAwaiter().GetResult());
    }

    private void Hold(LogEntry entry)
    {
        lock (_held)
        {
            _held.Add(entry);
        }
    }
}
