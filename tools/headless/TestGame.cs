using Infrastructure;

namespace TrinketTrail.Tools;

/// <summary>
/// The whole game on a headless host, for tests, the bot and screenshots; <see cref="Player"/> has the ways to play it. An error
/// that is logged or reported throws in the frame in which it happens, unless it was expected.
/// </summary>
public sealed class TestGame : GameHost, IDisposable
{
    private readonly TemporaryFolder? _temporaryData;
    private readonly HeadlessOptions _device;
    private readonly List<string> _expectedErrors = [];
    private IInstaller[] _overrides = [];
    private int _checkedLines;
    private int _checkedReports;

    /// <summary>A device on which the game is not started yet. Without a saved game its data folder is left as it is.</summary>
    public TestGame(SavedGame? saved = null, HeadlessOptions? device = null)
    {
        device ??= new();
        _device = device with { DataFolder = device.DataFolder ?? (_temporaryData = new()).Path, Clock = device.Clock ?? new() };
        saved?.WriteTo(_device);
        Host = CreateHost();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>The host of the current run, with its audio, crash reports and screenshots.</summary>
    public HeadlessHost Host { get; private set; }

    public override GameEngine Engine => Host.Engine;

    public ManualClock Clock => Host.Clock;

    public string DataFolder => Host.DataFolder;

    /// <summary>The game in its first scene: on a fresh data folder the first episode, with its tutorial.</summary>
    public static TestGame Launch(HeadlessOptions? device = null) => new TestGame(null, device).Start().Boot();

    public static TestGame InLobby(SavedGame? saved = null, HeadlessOptions? device = null) =>
        new TestGame(saved ?? new(), device).Start().Boot();

    public static TestGame InEpisode(string season, int episode, SavedGame? saved = null, HeadlessOptions? device = null)
    {
        var game = InLobby((saved ?? new()) with { Season = season, Episode = episode }, device);
        game.Resolve<IEpisodeLauncher>().LaunchMostRecentClassicInSeason(season);
        return game.RunUntilReady();
    }

    /// <summary>Starts the game and runs no frame. What <paramref name="overrides"/> binds wins, also after a restart.</summary>
    public TestGame Start(Action<Binder>? overrides = null)
    {
        _overrides = overrides is null ? _overrides : [new HeadlessHost.Installer(overrides)];
        Host.StartGame(_overrides);
        return this;
    }

    /// <summary>From now on, errors and crash reports that contain <paramref name="text"/> are no failure.</summary>
    public TestGame ExpectError(string text)
    {
        _expectedErrors.Add(text);
        return this;
    }

    /// <summary>Quits, lets <paramref name="timeAway"/> pass, and starts again on the same device, up to its first scene.</summary>
    public TestGame Restart(TimeSpan timeAway = default) => Reopen(timeAway).Start().Boot();

    /// <summary>Quits, and leaves the same device ready for <see cref="Start"/>.</summary>
    public TestGame Reopen(TimeSpan timeAway = default, Action? whileClosed = null)
    {
        Quit();
        whileClosed?.Invoke();
        Clock.Advance(timeAway);
        Host = CreateHost();
        return this;
    }

    /// <summary>Runs a started game up to its first scene. In a debug run it applies the settings as they stand.</summary>
    public TestGame Boot() => (_device.IsDebug ? this.Tap("Apply and play") : this).RunUntilReady();

    public override void Step()
    {
        Host.Step();
        ThrowOnNewErrors();
        Stepped?.Invoke();
    }

    public void Dispose()
    {
        using (_temporaryData)
        {
            Quit();
        }
    }

    private HeadlessHost CreateHost()
    {
        var host = new HeadlessHost(_device);
        Log.AddRange(host.Log);
        host.Engine.Log.Written += Log.Add;
        _checkedReports = 0;
        return host;
    }

    private void Quit()
    {
        Host.Dispose();
        ThrowOnNewErrors();
    }

    private void ThrowOnNewErrors()
    {
        if (_checkedLines == Log.Count && _checkedReports == Host.CrashReports.Count)
        {
            return;
        }

        var errors = Log.Skip(_checkedLines).Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)
            .Union(Host.CrashReports.Skip(_checkedReports).Select(report => report.ToString()))
            .Where(error => !_expectedErrors.Exists(error.Contains))
            .ToList();
        (_checkedLines, _checkedReports) = (Log.Count, Host.CrashReports.Count);
        if (errors.Count > 0)
        {
            throw new InvalidOperationException(string.Join('\n', ["The game reported an error:", .. errors]));
        }
    }
}
