using R3;

namespace CodeBase.Ads;

/// <summary>The one banner at the bottom of the screen.</summary>
public interface IBannerService
{
    /// <summary>The banner's height may have changed.</summary>
    event Action? BannerLoadedWhenEnabled;

    ReadOnlyReactiveProperty<bool> IsEnabled { get; }

    ReadOnlyReactiveProperty<bool> IsInitialized { get; }

    void Initialize();

    void Show();

    void Hide();

    /// <summary>The default height until a banner has loaded.</summary>
    float CurrentBannerPixelsHeight();

    float BannerDefaultPixelsHeight();
}

public interface IBannerEvents
{
    event Action? BannerAdRevenuePaidEvent;
}

/// <inheritdoc cref="IBannerService"/>
public sealed class BannerService(IAdMediation mediation, AdUnits units, Log log) : IBannerService, IBannerEvents, IDisposable
{
    private const float PhoneHeightUnits = 50;
    private const float TabletHeightUnits = 90;
    private const int BackgroundRgb = 0x38B5FF;

    private readonly IBannerAds _ads = mediation.Banner;
    private readonly ReactiveProperty<bool> _isEnabled = new();
    private readonly ReactiveProperty<bool> _isInitialized = new();
    private readonly CompositeDisposable _callbacks = [];

    public event Action? BannerLoadedWhenEnabled;

    public event Action? BannerAdRevenuePaidEvent;

    public ReadOnlyReactiveProperty<bool> IsEnabled => _isEnabled;

    public ReadOnlyReactiveProperty<bool> IsInitialized => _isInitialized;

    public void Initialize()
    {
        if (_isInitialized.Value)
        {
            return;
        }

        _ads.SetExtraParameter(units.Banner, "adaptive_banner", "false");
        _ads.Create(units.Banner, BannerPosition.BottomCenter);
        _ads.SetBackgroundColor(units.Banner, Color.FromRgb(BackgroundRgb));
        _callbacks.Add(_ads.Loaded.Where(_ => _isEnabled.Value).Subscribe(_ => OnLoadedWhenEnabled()));
        _callbacks.Add(_ads.RevenuePaid.Subscribe(_ => BannerAdRevenuePaidEvent?.Invoke()));
        _isInitialized.Value = true;
    }

    public void Show()
    {
        log.Info("[Banner BannerService Show ");
        _isEnabled.Value = true;
        _ads.Show(units.Banner);
    }

    public void Hide()
    {
        _isEnabled.Value = false;
        _ads.Hide(units.Banner);
    }

    public float CurrentBannerPixelsHeight() =>
        _ads.LayoutHeight(units.Banner) * mediation.ScreenDensity is > 0 and var height ? height : BannerDefaultPixelsHeight();

    public float BannerDefaultPixelsHeight() => (mediation.IsTablet ? TabletHeightUnits : PhoneHeightUnits) * mediation.ScreenDensity;

    public void Dispose() => _callbacks.Dispose();

    private void OnLoadedWhenEnabled()
    {
        log.Info($"[Banner OnBannerAdLoadedEvent {CurrentBannerPixelsHeight()}");
        BannerLoadedWhenEnabled?.Invoke();
    }
}
