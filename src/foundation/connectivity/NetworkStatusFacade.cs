/*
 * Holds the last connectivity status and announces what a checker finds. A subclass runs the check
 * and hands its result to Report, which raises OnCheckFinished, then OnConnectionStatusChanged if
 * the status differs, and only then updates LastStatus. Raising CheckStarted and CheckTimeout is
 * left to the subclass.
 */
using R3;

namespace Dravik.Network;

/// <summary>
/// Pending must stay first, since a new ReactiveProperty starts at the default value, 0.
/// NetCheckerAsyncEditor also stores these numbers, so a new order would change what a saved one
/// means.
/// </summary>
public enum NetworkStatus
{
    /// <summary>No check has finished yet.</summary>
    Pending,
    NoConnection,

    /// <summary>A login portal or a filtering proxy answered in the probe's place.</summary>
    WalledGarden,
    Connected,
}

public interface INetworkStatusFacade
{
    Observable<Unit> OnCheckStarted { get; }

    Observable<NetworkStatus> OnCheckFinished { get; }

    /// <summary>Raised while <see cref="LastStatus"/> is still the old one.</summary>
    Observable<NetworkStatus> OnConnectionStatusChanged { get; }

    /// <summary>A check was cancelled before it had an answer.</summary>
    Observable<Unit> OnCheckTimeout { get; }

    ReadOnlyReactiveProperty<NetworkStatus> LastStatus { get; }

    Task<NetworkStatus> CheckConnectionAsync(CancellationToken token = default);
}

/// <summary>The streams through which a connectivity checker reports.</summary>
public abstract class NetworkStatusFacade : INetworkStatusFacade, IDisposable
{
    private readonly Subject<NetworkStatus> _onCheckFinished = new();
    private readonly Subject<NetworkStatus> _onConnectionStatusChanged = new();
    private readonly ReactiveProperty<NetworkStatus> _lastStatus = new();

    public Observable<Unit> OnCheckStarted => CheckStarted;

    public Observable<NetworkStatus> OnCheckFinished => _onCheckFinished;

    public Observable<NetworkStatus> OnConnectionStatusChanged => _onConnectionStatusChanged;

    public Observable<Unit> OnCheckTimeout => CheckTimeout;

    public ReadOnlyReactiveProperty<NetworkStatus> LastStatus => _lastStatus;

    protected Subject<Unit> CheckStarted { get; } = new();

    protected Subject<Unit> CheckTimeout { get; } = new();

    protected bool IsDisposed => _lastStatus.IsDisposed;

    public abstract Task<NetworkStatus> CheckConnectionAsync(CancellationToken token = default);

    public virtual void Dispose() =>
        Disposable.Dispose(CheckStarted, CheckTimeout, _onCheckFinished, _onConnectionStatusChanged, _lastStatus);

    protected void Report(NetworkStatus status)
    {
        // A check can finish after Dispose, when the subjects would throw.
        if (!IsDisposed)
        {
            _onCheckFinished.OnNext(status);
            SetStatus(status);
        }
    }

    protected void SetStatus(NetworkStatus status)
    {
        // Connected twice in a row is announced once, though Report raises OnCheckFinished both
        // times.
        if (status != _lastStatus.Value)
        {
            AnnounceChange(status);
        }

        _lastStatus.Value = status;
    }

    /// <summary>
    /// An override must call the base, or NetworkStatusProvider doesn't hear of the change.
    /// </summary>
    protected virtual void AnnounceChange(NetworkStatus status) => _onConnectionStatusChanged.OnNext(status);
}
