namespace TrinketTrail.Engine;

/// <summary>Keeps its object, whose parent covers the screen, clear of the edges that the device covers.</summary>
public sealed class SafeArea : Component, IUpdatable
{
    public void Update()
    {
        var screen = Engine.Screen;
        this.RectNode.AnchorMin = screen.SafeArea.Min / screen.Size;
        this.RectNode.AnchorMax = screen.SafeArea.Max / screen.Size;
    }

    protected override void OnEnable() => Update();
}
