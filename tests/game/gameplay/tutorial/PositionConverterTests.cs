using CodeBase.Tutorial;
using TrinketTrail.Tests.Engine;

namespace TrinketTrail.Tests.Gameplay;

public sealed class PositionConverterTests : CanvasFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_world_position_lands_on_the_canvas_where_the_camera_shows_it(bool isCanvasOnTheCamera)
    {
        var camera = Host.Add(new Node { LocalPosition = new(100, 50) }).Add(new Camera { OrthographicSize = 4 });
        Canvas.Camera = isCanvasOnTheCamera ? camera : null;
        Host.Step();

        // The camera sees 8 units where the canvas has 1920, and a position beyond its view is not clamped.
        AssertNear(new(240, -480), PositionConverter.GetCanvasPosition(camera, Canvas, new(101, 48)));
        AssertNear(new(0, 1200), PositionConverter.GetCanvasPosition(camera, Canvas, new(100, 55)));
    }
}
