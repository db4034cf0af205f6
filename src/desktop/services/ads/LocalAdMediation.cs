using CodeBase.Ads;
using R3;

namespace TrinketTrail.Desktop;

/// <summary>How the local ad service misbehaves. A switch counts at the moment when its answer is due.</summary>
public sealed class AdFaults
{
    public bool FailsToStart { get; set; }

    public bool FailsToLoad { get; set; }

    public bool FailsToDisplay { get; set; }

    /// <summary>A watched video reports its reward a frame after its close.</summary>
    public bool RewardsAfterClose { get; set; }
}

/// <summary>The desktop's ad service: house ads, drawn over the game and marked as test ads. It needs no network.</summary>
public sealed class LocalAdMediation : IAdMediation, IInitializable
{
    /// <summary>It makes the canvas's 1080 units the 360 density-independent units of a phone.</summary>
    internal const float CanvasUnitsPerDensityUnit = 3;

    private readonly Subject<Unit> _initialized = new();
    private readonly Screen _screen;
    private readonly Waits _wait;

    public LocalAdMediation(GameEngine engine, Waits wait)
    {
        (_screen, _wait) = (engine.Screen, wait);
        Banner = new LocalBannerAds(engine, wait, Faults);
        Interstitial = new(engine, Faults, isRewarded: false);
        Rewarded = new(engine, Faults, isRewarded: true);
    }

    public AdFaults Faults { get; } = new();

    public Observable<Unit> Initialized => _initialized;

    public float ScreenDensity =>
        CanvasUnitsPerDensityUnit * MathF.Min(_screen.Width / Canvas.ReferenceSize.X, _screen.Height / Canvas.ReferenceSize.Y);

    public bool IsTablet => false;

    public IBannerAds Banner { get; }

    public LocalFullScreenAds Interstitial { get; }

    public LocalFullScreenAds Rewarded { get; }

    IFullScreenAds IAdMediation.Interstitial => Interstitial;

    IRewardedAds IAdMediation.Rewarded => Rewarded;

    public void Initialize() => Start().Forget();

    private async Task Start()
    {
        await _wait.Until(() => !Faults.FailsToStart);
        _initialized.OnNext(Unit.Default);
    }
}
