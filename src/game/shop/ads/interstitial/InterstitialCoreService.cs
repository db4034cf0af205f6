/*
 * Loads an interstitial ahead of time, shows it on request and runs the caller's callback when it
 * is over. Initialize starts the first load, the end of an ad starts the next, and the AdLoader
 * repeats failed loads by itself. One field holds the callback, so it belongs to the latest Show.
 */
using R3;

namespace CodeBase.Ads;

/// <summary>Keeps one interstitial loaded and shows it on request.</summary>
public interface IInterstitialAdService
{
    void Initialize();

    bool InterstitialAdReady();

    /// <summary>With nothing loaded, <paramref name="onAdClosed"/> runs at once.</summary>
    void Show(Action? onAdClosed);
}

public interface IInterstitialEvents
{
    event Action? InterstitialAdRequestedToOpen;

    event Action? InterstitialAdShown;
}

/// <inheritdoc cref="IInterstitialAdService"/>
public sealed class InterstitialCoreService(IAdMediation mediation, AdUnits units, Waits wait)
    : IInterstitialAdService, IInterstitialEvents, IDisposable
{
    private readonly IFullScreenAds _ads = mediation.Interstitial;
    private readonly CompositeDisposable _callbacks = [];
    private Action? _onAdClosed;
    private bool _initialized;

    public event Action? InterstitialAdRequestedToOpen;

    public event Action? InterstitialAdShown;

    /// <summary>The unit that a partner network is started with: the interstitial unit itself.</summary>
    public string PartnerStartUpAdUnitId => units.Interstitial;

    public void Initialize()
    {
        // A second pass would subscribe again and run the callback twice for one ad.
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        var loader = new AdLoader(_ads, units.Interstitial, wait);
        _callbacks.Add(loader);
        _callbacks.Add(_ads.Displayed.Subscribe(_ => AnnounceShown().Forget()));
        // A failed display counts as a closed ad. Without the merge, a caller waiting for its
        // callback would wait forever after a failure, and no new ad would be loaded.
        _callbacks.Add(_ads.Hidden.Merge(_ads.DisplayFailed.AsUnitObservable()).Subscribe(_ =>
        {
            loader.Load();
            _onAdClosed?.Invoke();
        }));
        loader.Load();
    }

    public bool InterstitialAdReady() => _ads.IsReady(units.Interstitial);

    public void Show(Action? onAdClosed)
    {
        if (InterstitialAdReady())
        {
            // Raised only when an ad is ready, so requests that find nothing loaded are not
            // counted.
            InterstitialAdRequestedToOpen?.Invoke();
            _ads.Show(units.Interstitial);
        }
        else
        {
            onAdClosed?.Invoke();
        }

        // Storing it after Show is early enough, because the mediation service never answers
        // inside a call.
        _onAdClosed = onAdClosed;
    }

    public void Dispose() => _callbacks.Dispose();

    private async Task AnnounceShown()
    {
        // Listeners hear of the ad one frame after Displayed, outside the service's own callback.
        await wait.NextFrame();
        InterstitialAdShown?.Invoke();
    }
}
