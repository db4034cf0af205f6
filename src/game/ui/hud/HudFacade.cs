namespace CodeBase.Hud;

/// <summary>The parts of the game scene's HUD, and how much of the screen they cover.</summary>
public sealed class HudFacade : Component
{
    /// <summary>Hangs from the top edge of the safe area.</summary>
    public required RectNode TopPanel { get; init; }

    /// <summary>Stands on the bottom edge of the safe area.</summary>
    public required RectNode BottomPanel { get; init; }

    /// <summary>The room for the banner ad: the lowest part of <see cref="BottomPanel"/>.</summary>
    public required RectNode BannerPanel { get; init; }

    public required RectNode SafeArea { get; init; }

    public required RectNode RootCanvasRectTransform { get; init; }

    public required Camera HudCamera { get; init; }

    public float RootCanvasHeight => RootCanvasRectTransform.Height;

    public float UnsafeAreaTopHeightUnits => RootCanvasHeight * UnsafeTopShare;

    public float UnsafeAreaBottomHeightUnits => RootCanvasHeight * UnsafeBottomShare;

    public float UnsafeAreaTopHeightPixels => Engine.Screen.Height * UnsafeTopShare;

    public float UnsafeAreaBottomHeightPixels => Engine.Screen.Height * UnsafeBottomShare;

    public float BannerUnitsHeight => BannerPanel.Height;

    /// <summary>The share of the screen's height, from 0 to 1, that is covered from the top edge.</summary>
    public float TopHudPanelWithUnsafeAreaHeightPercentage =>
        (UnsafeAreaTopHeightUnits + TopPanel.Height * TopPanel.LocalScale.Y - TopPanel.AnchoredPosition.Y) / RootCanvasHeight;

    /// <summary>The share of the screen's height, from 0 to 1, that is covered from the bottom edge.</summary>
    public float BottomHudPanelWithUnsafeAreaHeightPercentage =>
        (UnsafeAreaBottomHeightUnits + BottomPanel.Height * BottomPanel.LocalScale.Y + BottomPanel.AnchoredPosition.Y) / RootCanvasHeight;

    private float UnsafeTopShare => 1 - SafeArea.AnchorMax.Y;

    private float UnsafeBottomShare => SafeArea.AnchorMin.Y;
}
