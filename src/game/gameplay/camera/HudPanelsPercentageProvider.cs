using CodeBase.Hud;

namespace CodeBase.CameraControl;

/// <summary>The shares of the screen's height, from 0 to 1, behind which the field is hidden.</summary>
public interface IHudPanelsPercentageProvider
{
    float TopHudPanelWithUnsafeAreaHeightPercentage { get; }

    float BottomHudPanelWithUnsafeAreaHeightPercentage { get; }

    /// <summary>What is left between the two panels.</summary>
    float FieldShare => 1 - (TopHudPanelWithUnsafeAreaHeightPercentage + BottomHudPanelWithUnsafeAreaHeightPercentage);
}

/// <inheritdoc cref="IHudPanelsPercentageProvider"/>
public sealed class HudPanelsPercentageProvider(HudFacade hud) : IHudPanelsPercentageProvider
{
    public float TopHudPanelWithUnsafeAreaHeightPercentage => hud.TopHudPanelWithUnsafeAreaHeightPercentage;

    public float BottomHudPanelWithUnsafeAreaHeightPercentage => hud.BottomHudPanelWithUnsafeAreaHeightPercentage;
}
