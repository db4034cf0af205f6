using R3;

namespace CodeBase.Ads;

/// <summary>Loads the ads of one unit, and tries a failed load again after a delay that doubles from 2 s up to 64 s.</summary>
public sealed class AdLoader : IDisposable
{
    private const int MaxRetryExponent = 6;

    private readonly IFullScreenAds _ads;
    private readonly string _adUnitId;
    private readonly IDisposable _callbacks;
    private IDisposable? _retry;
    private int _retryAttempt;

    public AdLoader(IFullScreenAds ads, string adUnitId, Waits wait)
    {
        (_ads, _adUnitId) = (ads, adUnitId);
        _callbacks = Disposable.Combine(
            ads.Loaded.Subscribe(_ => _retryAttempt = 0),
            ads.LoadFailed.Subscribe(_ =>
            {
                _retry?.Dispose();
                _retry = wait.Timer(Math.Pow(2, Math.Min(MaxRetryExponent, ++_retryAttempt))).Subscribe(_ => Load());
            }));
    }

    public void Load()
    {
        _retry?.Dispose();
        _ads.Load(_adUnitId);
    }

    public void Dispose()
    {
        _retry?.Dispose();
        _callbacks.Dispose();
    }
}
