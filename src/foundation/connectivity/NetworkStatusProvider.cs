using R3;

namespace Dravik.Network;

public interface INetworkStatusProvider
{
    /// <summary>True only after a check found the internet; a login portal doesn't count.</summary>
    ReadOnlyReactiveProperty<bool> IsConnected { get; }
}

/// <summary>Turns the checker's status into the one flag that the game reads.</summary>
public sealed class NetworkStatusProvider : INetworkStatusProvider, IDisposable
{
    public NetworkStatusProvider(INetworkStatusFacade checker)
    {
        IsConnected = checker.OnConnectionStatusChanged.Select(status => status == NetworkStatus.Connected).ToReadOnlyReactiveProperty();
        checker.CheckConnectionAsync().Forget();
    }

    public ReadOnlyReactiveProperty<bool> IsConnected { get; }

    public void Dispose() => IsConnected.Dispose();
}

public sealed class NetworkServicesInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<NetworkStatusProvider>();
        binder.ByInterfaces<NetCheckerAsync>();
    }
}
