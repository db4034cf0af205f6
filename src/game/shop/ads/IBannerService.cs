using R3;

namespace CodeBase.Ads;

/// <summary>The banner at the bottom of the screen.</summary>
public interface IBannerService
{
    event Action? BannerLoadedWhenEnabled;

    /// <summary>Whether it is meant to be on the screen: from <see cref="Show"/> to <see cref="Hide"/>.</summary>
    ReadOnlyReactiveProperty<bool> IsEnabled { get; }

    ReadOnlyReactiveProperty<bool> IsInitialized { get; }

    void Initialize();

    void Show();

    void Hide();

    float CurrentBannerPixelsHeight();

    float BannerDefaultPixelsHeight();
}
