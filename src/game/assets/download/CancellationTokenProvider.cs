using Dravik.Network;
using Dravik.Utils;
using R3;

namespace AssetsManagement.ContentDownload;

/// <summary>A token that is cancelled while the network is down; a new one follows when it is back.</summary>
public interface ICancellationTokenProvider
{
    CancellationToken CancellationToken { get; }
}

/// <inheritdoc cref="ICancellationTokenProvider"/>
public sealed class CancellationTokenProvider(INetworkStatusProvider network) : ICancellationTokenProvider, IInitializable, IDisposable
{
    private CancellationTokenSource _source = new();
    private IDisposable? _subscription;

    public CancellationToken CancellationToken => _source.Token;

    public void Initialize() => _subscription = network.IsConnected.Subscribe(isConnected =>
    {
        if (isConnected)
        {
            _source = _source.CancelAndCreate();
        }
        else
        {
            _source.Cancel();
        }
    });

    public void Dispose()
    {
        _subscription?.Dispose();
        _source.CancelAndDispose();
    }
}
