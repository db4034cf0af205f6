namespace TrinketTrail.Tests.Engine;

/// <summary>A host with an overlay canvas on a 540x960 screen, where a canvas unit is half a pixel.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected CanvasFixture()
    {
        Host.Resize(540, 960);
        Canvas = Host.Add(new RectNode("Canvas")).Add(new Canvas());
    }

    protected static Vector2 Middle => new(270, 480);

    protected HeadlessHost Host { get; } = new();

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Host.Errors);
    }

    protected static RectNode Sized(float width, float height) => new() { Size = new(width, height) };

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, but it is {actual}.");

    /// <summary>Puts the widget on the canvas and runs a frame.</summary>
    protected T Show<T>(T widget)
        where T : IWidget
    {
        Canvas.WithChildren(widget);
        Host.Step();
        return widget;
    }

    protected DrawCommand[] Drawn() => Host.Engine.Stage.Draw().Commands.ToArray();
}
