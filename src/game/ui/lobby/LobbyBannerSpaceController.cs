/*
 * Sizes the lobby's banner space from the height of the current banner. The banner service drives
 * it through two signals, the enabled state and the loading of a banner, and both lead to Resize.
 * Disabling the banner sets the height back to zero, which is what lets a later banner start from
 * a smaller room. Dispose ends both subscriptions.
 */
using CodeBase.Ads;
using R3;

namespace CodeBase.Lobby;

/// <summary>Keeps room free for the banner at the bottom of the lobby. While the banner is enabled the room only grows.</summary>
public sealed class LobbyBannerSpaceController : IDisposable
{
    private const float MinBannerUnits = 200;

    private readonly LobbyUIElementsProvider _elements;
    private readonly IBannerService _banner;
    private readonly Screen _screen;
    private readonly IDisposable _subscription;

    public LobbyBannerSpaceController(LobbyUIElementsProvider elements, IBannerService banner, Screen screen)
    {
        (_elements, _banner, _screen) = (elements, banner, screen);
        // The fields are set first, because a value delivered during Subscribe goes straight to
        // Resize, which reads them.
        _subscription = banner.IsEnabled.Subscribe(OnEnabledChanged);
        banner.BannerLoadedWhenEnabled += Resize;
    }

    public void Dispose()
    {
        _banner.BannerLoadedWhenEnabled -= Resize;
        _subscription.Dispose();
    }

    private void OnEnabledChanged(bool isEnabled)
    {
        if (isEnabled)
        {
            Resize();
        }
        else
        {
            _elements.BannerSpace.MinHeight = 0;
        }
    }

    private void Resize()
    {
        var usablePixels = _screen.Height - _elements.UnsafeAreaTopHeightPixels - _elements.UnsafeAreaBottomHeightPixels;
        // Turns pixels into canvas units: 300 pixels on a canvas 1920 high with 2250 usable pixels
        // make 256 units, while 150 pixels make 128 and are raised to 200.
        var units = MathF.Max(_banner.CurrentBannerPixelsHeight() * _elements.RootCanvasHeight / usablePixels, MinBannerUnits);
        _elements.BannerSpace.MinHeight = MathF.Max(_elements.BannerSpace.MinHeight, units);
    }
}
