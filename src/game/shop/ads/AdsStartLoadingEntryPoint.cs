using CodeBase.Ads.Rewarded;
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

/// <summary>Starts the game's three ad services as soon as the mediation service is ready.</summary>
public sealed class AdsStartLoadingEntryPoint(
    IAdsSdkFinishInitialization sdk, IBannerService banner, IInterstitialAdService interstitial, IRewardedAdService rewarded) : IDisposable
{
    private readonly IDisposable _subscription = sdk.Initialized.Where(isReady => isReady).Take(1).Subscribe(_ =>
    {
        banner.Initialize();
        interstitial.Initialize();
        rewarded.Initialize();
    });

    public void Dispose() => _subscription.Dispose();
}
