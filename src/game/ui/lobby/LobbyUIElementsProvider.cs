namespace CodeBase.Lobby;

/// <summary>The measures of the lobby's layout.</summary>
public sealed class LobbyUIElementsProvider(RectNode rootCanvasRect, LayoutElement bannerSpace, RectNode safeArea) : Component
{
    public RectNode RootCanvasRect => rootCanvasRect;

    /// <summary>Its minimum height pushes the rest of the lobby up.</summary>
    public LayoutElement BannerSpace => bannerSpace;

    public RectNode SafeArea => safeArea;

    public float RootCanvasHeight => rootCanvasRect.Height;

    public float UnsafeAreaTopHeightPixels => (1 - safeArea.AnchorMax.Y) * Engine.Screen.Height;

    public float UnsafeAreaBottomHeightPixels => safeArea.AnchorMin.Y * Engine.Screen.Height;

    public float BannerUnitsHeight => bannerSpace.MinHeight;
}
