using R3;

namespace CodeBase.Ads;

/// <summary>The identifiers under which the mediation service knows the game's three kinds of ad.</summary>
public sealed record AdUnits(string Banner, string Interstitial, string Rewarded);

/// <summary>The port to the ad mediation service. The game never starts it; it answers on the frame loop, never inside a call.</summary>
public interface IAdMediation
{
    Observable<Unit> Initialized { get; }

    /// <summary>Screen pixels per density-independent unit.</summary>
    float ScreenDensity { get; }

    bool IsTablet { get; }

    IBannerAds Banner { get; }

    IFullScreenAds Interstitial { get; }

    IRewardedAds Rewarded { get; }
}

public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}

/// <summary>The service's banner, which loads, retries and refreshes by itself once it is created.</summary>
public interface IBannerAds
{
    Observable<Unit> Loaded { get; }

    Observable<Unit> RevenuePaid { get; }

    void SetExtraParameter(string adUnitId, string key, string value);

    /// <summary>It starts hidden.</summary>
    void Create(string adUnitId, BannerPosition position);

    void SetBackgroundColor(string adUnitId, Color color);

    void Show(string adUnitId);

    void Hide(string adUnitId);

    /// <summary>In density-independent units; 0 until a banner has loaded.</summary>
    float LayoutHeight(string adUnitId);
}

/// <summary>One kind of ad that covers the screen. Showing uses up the loaded ad.</summary>
public interface IFullScreenAds
{
    Observable<Unit> Loaded { get; }

    Observable<string> LoadFailed { get; }

    Observable<Unit> Displayed { get; }

    Observable<string> DisplayFailed { get; }

    Observable<Unit> Hidden { get; }

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId, string? placement = null);
}

public interface IRewardedAds : IFullScreenAds
{
    /// <summary>The video was watched to its end. This may come before or after <see cref="IFullScreenAds.Hidden"/>.</summary>
    Observable<Unit> RewardReceived { get; }
}
