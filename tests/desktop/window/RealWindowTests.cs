/*
 * Starts the game as a real process and judges it from outside: by the pixels on a private X
 * server, its exit code and its error lines. Where a test has a screen, it is declared before the
 * process, so that the process is disposed first and its display last. The processes of one test
 * share the data folder, which is disposed after the test.
 */
using SkiaSharp;

namespace TrinketTrail.Tests.Desktop;

public sealed class RealWindowTests : IDisposable
{
    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData(Signals.Terminate)]
    [InlineData(Signals.Interrupt)]
    public void The_game_draws_its_picture_and_ends_cleanly_on_a_close_request_or_a_signal(int? signal)
    {
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen, _data.Path);
        // The picture must be up before the close request or the signal goes out; otherwise this
        // would try a start cut short instead of a running game.
        game.WaitForPicture(picture => picture is { Width: 540, Height: 960 } && IsDrawn(picture));

        if (signal is null)
        {
            game.RequestClose();
        }
        else
        {
            game.Signal(signal.Value);
        }

        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.ErrorLines, line => !line.StartsWith("Warning: "));
        Assert.False(File.Exists(_data["crashes.log"]));
    }

    [Fact]
    public void A_window_made_too_wide_shows_the_picture_between_bars()
    {
        using var screen = new VirtualScreen();
        using var game = new GameProcess(screen, _data.Path, "--size", "300x600");
        game.WaitForPicture(picture => picture.Width == 300 && IsDrawn(picture));

        game.Resize(1000, 800);

        // At 800 high the picture may be at most 3:4, so 600 wide, which leaves (1000 - 600) / 2 =
        // 200 columns on each side: 0 to 199 and 800 to 999.
        game.WaitForPicture(picture => picture.Width == 1000
            && IsBar(picture, 199) && !IsBar(picture, 200) && !IsBar(picture, 799) && IsBar(picture, 800));
    }

    [Fact]
    public void A_second_copy_is_refused_until_the_first_is_gone_even_if_that_was_killed()
    {
        using var screen = new VirtualScreen();
        using (var first = new GameProcess(screen, _data.Path))
        {
            first.WaitForPicture(IsDrawn);
            AssertRefused("Another copy", screen, _data.Path);
        }

        using var next = new GameProcess(screen, _data.Path);
        next.WaitForPicture(IsDrawn);
    }

    /// <summary>
    /// No case has a screen, yet the later ones must name the bad option, so options have to be
    /// checked before the display is.
    /// </summary>
    [Theory]
    [InlineData("no display")]
    [InlineData("'--fast'", "--fast")]
    [InlineData("'540'", "--size", "540")]
    [InlineData("'0x960'", "--size", "0x960")]
    [InlineData("'--size'", "--size")]
    [InlineData("'ftp://host'", "--server", "ftp://host")]
    public void A_bad_start_ends_with_one_clear_line(string complaint, params string[] options) =>
        AssertRefused(complaint, null, _data.Path, options);

    /// <summary>
    /// An empty file stands where the parent folder should be, so no folder can be made below it.
    /// </summary>
    [Fact]
    public void A_data_folder_that_cannot_be_made_ends_with_one_clear_line() =>
        AssertRefused("Can't write to the data folder", null, Path.Combine(_data.Write("file", ""), "folder"));

    [Fact]
    public void A_display_without_OpenGL_ends_with_one_clear_line()
    {
        // Switching off the server's GLX extension leaves a display that takes connections but
        // offers no OpenGL.
        using var screen = new VirtualScreen(640, 480, "-extension", "GLX");
        AssertRefused("OpenGL", screen, _data.Path);
    }

    /// <summary>Smooth edges make for many colours; a blank or one-coloured window has none.</summary>
    private static bool IsDrawn(SKBitmap picture) => picture.Pixels.Distinct().Count() > 100;

    private static bool IsBar(SKBitmap picture, int x) =>
        Enumerable.Range(0, picture.Height).All(y => picture.GetPixel(x, y) == SKColors.Black);

    private static void AssertRefused(string complaint, VirtualScreen? screen, string dataFolder, params string[] options)
    {
        using var game = new GameProcess(screen, dataFolder, options);
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(complaint, Assert.Single(game.ErrorLines));
    }
}
