namespace TrinketTrail.Engine;

/// <summary>The drawing layers, from back to front. Within a layer, a higher order is in front.</summary>
public enum SortingLayer
{
    Background,
    Default,
    HUD,
    AboveHUD,
    Windows,
    Top,
}
