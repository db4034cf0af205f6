/*
 * Drives the mediation service's banner for one ad unit and tells the game whether the banner is
 * wanted and how tall it is. Initialize creates the banner and subscribes to its callbacks, and
 * has to come before Show. IsEnabled holds the wish last set by Show or Hide, not whether an ad
 * has loaded.
 */
using System.Globalization;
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
    private const string BackgroundColor = "#38B5FF";

    private readonly IBannerAds _ads = mediation.Banner;
    private readonly ReactiveProperty<bool> _isEnabled = new();
    private readonly ReactiveProperty<bool> _isInitialized = new();
    private readonly CompositeDisposable _callbacks = [];
    private bool _initialized;

    public event Action? BannerLoadedWhenEnabled;

    public event Action? BannerAdRevenuePaidEvent;

    public ReadOnlyReactiveProperty<bool> IsEnabled => _isEnabled;

    public ReadOnlyReactiveProperty<bool> IsInitialized => _isInitialized;

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _ads.SetExtraParameter(units.Banner, "adaptive_banner", "false");
        _ads.Create(units.Banner, BannerPosition.BottomCenter);
        if (TryParseColor(BackgroundColor, out var background))
        {
            _ads.SetBackgroundColor(units.Banner, background);
        }

        // The flag is read at each load, so a banner that refreshes while hidden raises no event.
        _callbacks.Add(_ads.Loaded.Where(_ => _isEnabled.Value).Subscribe(_ => OnLoadedWhenEnabled()));
        _callbacks.Add(_ads.RevenuePaid.Subscribe(_ => BannerAdRevenuePaidEvent?.Invoke()));
        // This comes last because it runs waiting subscribers at once, and one of them may call
        // Show, which needs the banner to exist.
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

    /// <summary>
    /// Units times density gives pixels. The pattern keeps the product only when it is positive, so
    /// the 0 reported before a load becomes the default: at density 3 that is 50 * 3 = 150 on a
    /// phone and 90 * 3 = 270 on a tablet.
    /// </summary>
    public float CurrentBannerPixelsHeight() =>
        _ads.LayoutHeight(units.Banner) * mediation.ScreenDensity is > 0 and var height ? height : BannerDefaultPixelsHeight();

    public float BannerDefaultPixelsHeight() => (mediation.IsTablet ? TabletHeightUnits : PhoneHeightUnits) * mediation.ScreenDensity;

    public void Dispose() => _callbacks.Dispose();

    // An opaque colour written as "#RRGGBB".
    private static bool TryParseColor(string text, out Color color)
    {
        // It needs a value here because the length pattern can fail before TryParse assigns one.
        // The colour is then made from 0, and the false result tells the caller not to use it.
        var rgb = 0u;
        var isColor = text is ['#', _, _, _, _, _, _]
            && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out rgb);
        color = Color.FromRgb(rgb);
        return isColor;
    }

    private void OnLoadedWhenEnabled()
    {
        log.Info($"[Banner OnBannerAdLoadedEvent {CurrentBannerPixelsHeight()}");
        BannerLoadedWhenEnabled?.Invoke();
    }
}
