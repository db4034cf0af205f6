/*
 * Answers from the device's clock while UseLocalDeviceTime is on, and from the wrapped provider
 * otherwise. The flag is read at each call, so this object may be created before the settings are
 * applied.
 */
using Network.ServerTime;
using R3;

namespace CodeBase.DebugMode;

/// <summary>Lets a tester move the server's clock by setting the device's.</summary>
public sealed class ServerTimeProviderDevDecorator(IServerTimeProvider server, IReadOnlyDebugSettings debug, IClock clock)
    : IServerTimeProvider
{
    private readonly ReactiveProperty<bool> _alwaysSynced = new(true);

    public DateTime ServerTime => debug.UseLocalDeviceTime ? clock.Now : server.ServerTime;

    /// <summary>
    /// A subscriber stays with the property it was given, even if the flag changes later.
    /// </summary>
    public ReadOnlyReactiveProperty<bool> IsSynced => debug.UseLocalDeviceTime ? _alwaysSynced : server.IsSynced;

    public Task<DateTime> GetServerTime(CancellationToken token = default) =>
        debug.UseLocalDeviceTime ? Task.FromResult(clock.Now) : server.GetServerTime(token);

    public Task ForceSync(CancellationToken token = default) => debug.UseLocalDeviceTime ? Task.CompletedTask : server.ForceSync(token);
}
