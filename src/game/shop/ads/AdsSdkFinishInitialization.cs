/*
 * Turns the mediation service's start signal into a property that keeps its value, so that a
 * subscriber who comes after the start still receives true at once. Nothing here sets it back to
 * false.
 */
using R3;

namespace CodeBase.Ads;

public interface IAdsSdkFinishInitialization
{
    ReadOnlyReactiveProperty<bool> Initialized { get; }
}

/// <summary>Remembers that the mediation service has started.</summary>
public sealed class AdsSdkFinishInitialization : IAdsSdkFinishInitialization, IDisposable
{
    private readonly ReactiveProperty<bool> _initialized = new();
    private readonly IDisposable _subscription;

    public AdsSdkFinishInitialization(IAdMediation mediation) =>
        _subscription = mediation.Initialized.Subscribe(_ => _initialized.Value = true);

    public ReadOnlyReactiveProperty<bool> Initialized => _initialized;

    public void Dispose() => _subscription.Dispose();
}
