/*
 * Keeps the HUD's bottom panel in step with the banner. SizeRoom converts the banner's pixel
 * height to canvas units and enlarges the banner panel, at construction and after each load.
 * MovePanel places the bottom panel whenever the banner is switched on or off, at once the first
 * time and with a slide afterwards.
 */
using CodeBase.Ads;
using R3;

namespace CodeBase.Hud;

/// <summary>Makes room for the banner under the bottom panel, and lowers the panel into that room while there is no banner.</summary>
public sealed class HudBannerPanelController : IDisposable
{
    private const float SlideSeconds = 0.25f;

    private readonly IBannerService _banner;
    private readonly HudFacade _hud;
    private readonly Log _log;
    private readonly IDisposable _subscription;
    private Tween? _slide;

    public HudBannerPanelController(IBannerService banner, HudFacade hud, Log log)
    {
        (_banner, _hud, _log) = (banner, hud, log);
        // Sized before MovePanel runs, because the lowered position is computed from
        // BannerUnitsHeight.
        SizeRoom("[Banner HudBannerPanelController bannerPixelsHeight ");
        banner.BannerLoadedWhenEnabled += OnBannerLoaded;

        log.Info("[Banner SetBannerRectPanelVisibleImmediately " + banner.IsEnabled.CurrentValue);
        MovePanel(banner.IsEnabled.CurrentValue, immediately: true);
        // Subscribing delivers the current value first; it was applied just above without a slide,
        // so it is skipped.
        _subscription = banner.IsEnabled.Skip(1).Subscribe(isEnabled => MovePanel(isEnabled, immediately: false));
    }

    public void Dispose()
    {
        _slide?.Kill();
        _banner.BannerLoadedWhenEnabled -= OnBannerLoaded;
        _subscription.Dispose();
    }

    private void OnBannerLoaded() => SizeRoom("[Banner OnBannerLoaded bannerHeightUnits ");

    private void SizeRoom(string logPrefix)
    {
        var pixels = _banner.CurrentBannerPixelsHeight();
        _log.Info(logPrefix + pixels);
        var usablePixels = _hud.Engine.Screen.Height - _hud.UnsafeAreaTopHeightPixels - _hud.UnsafeAreaBottomHeightPixels;
        // With a canvas height of 1920, a 150 pixel banner and 2250 usable pixels, this gives 1920
        // * 150 / 2250 = 128 units.
        var units = _hud.RootCanvasHeight * pixels / usablePixels;
        _log.Info("[Banner HudBannerPanelController bannerHeightUnits " + units);
        // The room only grows: a banner that needs less leaves the height alone.
        if (units > _hud.BannerUnitsHeight)
        {
            _hud.BannerPanel.Height = units;
        }
    }

    private void MovePanel(bool showsBanner, bool immediately)
    {
        _log.Info((showsBanner ? "[Banner ShowBannerPanel immediately " : "[Banner HideBannerPanel immediately ") + immediately);
        // Two running slides would both write AnchoredPosition; the new one starts from wherever
        // the old one stopped.
        _slide?.Kill();
        var panel = _hud.BottomPanel;
        // With a room of 128 units the panel rests at y = 0 above a banner and at y = -128 without
        // one.
        var rest = new Vector2(0, showsBanner ? 0 : -_hud.BannerUnitsHeight);
        if (immediately)
        {
            panel.AnchoredPosition = rest;
        }
        else
        {
            _slide = panel.Wait.Tween(() => panel.AnchoredPosition, position => panel.AnchoredPosition = position, rest, SlideSeconds);
        }
    }
}
