using Dravik.Network;
using Dravik.Utils;
using Logger;
using Microsoft.Extensions.Logging;
using R3;

namespace Network.ServerTime;

/// <summary>The game server's clock, as local date-times of the device's time zone.</summary>
public interface IServerTimeProvider
{
    /// <summary>The last fetched time advanced by real time; before the first sync, the device's time.</summary>
    DateTime ServerTime { get; }

    /// <summary>False at the start and after every loss of focus or connection.</summary>
    ReadOnlyReactiveProperty<bool> IsSynced { get; }

    /// <summary>Waits for the clock to be synced. Cancelling is no error: it gives the unsynced estimate.</summary>
    Task<DateTime> GetServerTime(CancellationToken token = default);

    Task ForceSync(CancellationToken token = default);
}

public static class ServerTimeExtensions
{
    /// <summary>More than a change of time zone can explain.</summary>
    private static readonly TimeSpan FarAhead = TimeSpan.FromHours(26);

    extension(IServerTimeProvider server)
    {
        /// <summary>Whether a saved time comes from damage or from a clock that was wrong. Nothing should wait for such a time.</summary>
        public bool IsFarAhead(DateTime saved) => saved - server.ServerTime > FarAhead;

        /// <summary>Whether what was last used at <paramref name="saved"/>, and is limited per day, is available again.</summary>
        public bool IsNewDaySince(DateTime saved) => server.ServerTime.Date > saved.Date || server.IsFarAhead(saved);
    }
}

/// <summary>Fetches the server's time whenever focus or the connection returns, and keeps trying until it has it.</summary>
public sealed class ServerTimeProvider(
    IServerTimeFetcher serverTimeFetcher,
    IApplicationFocusProvider applicationFocus,
    INetworkStatusProvider networkStatusProvider,
    IClock clock,
    FrameLoop loop,
    Waits wait,
    ILogger<NetCheckerAsync>? logger = null) : IServerTimeProvider, IInitializable, IDisposable
{
    private readonly ReactiveProperty<bool> _isSynced = new();
    private CancellationTokenSource _cancellationTokenSource = new();
    private DateTime _serverTime = clock.Now;

    // The unscaled time at the last sync, or at the start. Kept in double: a float's steps grow past a millisecond within hours.
    private double _timeSinceLastSuccessFetch = loop.UnscaledTime;
    private bool _isSyncing;
    private DemonService? _demonService;
    private IDisposable? _connection;

    public DateTime ServerTime => _serverTime.AddMilliseconds(Math.Round((loop.UnscaledTime - _timeSinceLastSuccessFetch) * 1000));

    public ReadOnlyReactiveProperty<bool> IsSynced => _isSynced;

    /// <summary>The device's time at the last sync, for the log.</summary>
    private DateTime LocalSyncTime { get; set; }

    private bool IsSyncedWithInternetConnection => _isSynced.Value && networkStatusProvider.IsConnected.CurrentValue;

    public void Initialize()
    {
        applicationFocus.ApplicationFocusChanged += OnFocusChanged;
        _connection = networkStatusProvider.IsConnected.Subscribe(ResetOrFetch);
    }

    public async Task<DateTime> GetServerTime(CancellationToken token = default)
    {
        if (!_isSynced.Value)
        {
            await wait.Until(() => _isSynced.Value || token.IsCancellationRequested);
        }

        return ServerTime;
    }

    public async Task ForceSync(CancellationToken token = default)
    {
        if (_isSyncing)
        {
            await wait.Until(() => !_isSyncing || token.IsCancellationRequested);
            if (token.IsCancellationRequested)
            {
                return;
            }
        }

        if (IsSyncedWithInternetConnection)
        {
            return;
        }

        _cancellationTokenSource = _cancellationTokenSource.CancelAndCreateLinkedTokenSource(token);
        _isSynced.Value = false;
        await Fetch();
    }

    public void Dispose()
    {
        _cancellationTokenSource.CancelAndDispose();
        applicationFocus.ApplicationFocusChanged -= OnFocusChanged;
        _connection?.Dispose();
        _demonService?.Dispose();
    }

    // A connection that returns while the game is away starts a fetch, and the device may have slept since that was answered.
    private void OnFocusChanged(bool hasFocus)
    {
        ResetOrFetch(canFetch: false);
        if (hasFocus)
        {
            ResetOrFetch(canFetch: true);
        }
    }

    private void ResetOrFetch(bool canFetch)
    {
        _demonService?.Dispose();
        if (canFetch)
        {
            _demonService = new(wait);
            _demonService.Execute(TryFetch, () => _isSynced.Value);
        }
        else
        {
            _cancellationTokenSource = _cancellationTokenSource.CancelAndCreate();
            _isSynced.Value = false;
        }
    }

    private void TryFetch()
    {
        if (IsSyncedWithInternetConnection || _isSyncing)
        {
            return;
        }

        // A forced sync whose caller cancelled it must not abort every later fetch.
        if (_cancellationTokenSource.IsCancellationRequested)
        {
            _cancellationTokenSource = _cancellationTokenSource.CancelAndCreate();
        }

        Fetch().Forget();
    }

    private async Task Fetch()
    {
        _isSyncing = true;
        try
        {
            if (await serverTimeFetcher.GetTime(_cancellationTokenSource.Token) is (true, var time))
            {
                (_serverTime, _timeSinceLastSuccessFetch, LocalSyncTime) = (time, loop.UnscaledTime, clock.Now);
                logger?.Log($"[ServerTimeCache] ServerTime: {time}, LocalSyncTime: {LocalSyncTime}");
                _isSynced.Value = true;
            }
        }
        finally
        {
            _isSyncing = false;
        }
    }
}

public sealed class ServerTimeInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<ServerTimeProvider>();
        binder.ByInterfaces<ServerTimeCountdown>();
        binder.ByInterfaces<ServerTimeFetcher>();
        binder.ByInterfaces<ApplicationFocusProvider>().From(context => context.Root.Add(new ApplicationFocusProvider()));
    }
}
