/*
 * Pins the arithmetic of WindowShape: where the picture lies in a window, and how large the first
 * window is.
 */
using SkiaSharp;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Desktop;

public sealed class WindowShapeTests
{
    /// <summary>
    /// The shape is held between 3:7 and 3:4: 1920x1080 gives 1080 * 3 / 4 = 810 across, with (1920
    /// - 810) / 2 = 555 beside it.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 555, 0, 810, 1080)]
    [InlineData(300, 1000, 0, 150, 300, 700)]
    public void The_picture_keeps_its_shape_within_limits(int width, int height, int x, int y, int pictureWidth, int pictureHeight) =>
        Assert.Equal(SKRectI.Create(x, y, pictureWidth, pictureHeight), WindowShape.Viewport(new(width, height)));

    /// <summary>
    /// 540x960 times the scale is used where it fits; the 768 high display gets a smaller window of
    /// the same 9:16 shape.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 1, 540, 960)]
    [InlineData(1366, 768, 1, 397, 707)]
    [InlineData(3840, 2160, 2, 1080, 1920)]
    public void The_first_window_suits_the_display(int desktopWidth, int desktopHeight, float scale, int width, int height) =>
        Assert.Equal(new SKSizeI(width, height), WindowShape.DefaultSize(new(desktopWidth, desktopHeight), scale));
}
