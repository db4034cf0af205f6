/*
 * Checks what the Skia drawing code puts on the screen, and how much memory its rasters and pages
 * take. A test gives DrawCommands to a Sketch in the middle of a headless screen, in pixels from
 * the middle with y up. It then takes the host's screenshot, or passes the stage's list to a
 * SkiaRenderer of its own to read that renderer's counters. Bitmap rows run downwards, so the
 * point (x, y) is read at (300 + x, 300 - y). xUnit makes a new instance for each case, so no
 * host, sketch or folder is shared.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using TrinketTrail.Desktop;

namespace TrinketTrail.Tests.Desktop;

public sealed class DrawingTests : IDisposable
{
    private const int Side = 600;

    private readonly TemporaryFolder _folder = new();
    private readonly HeadlessHost _host = new(new() { ScreenSize = new(Side) });
    private readonly Sketch _sketch = new();

    /// <summary>
    /// An orthographic size of half the screen makes one world unit one pixel. With the camera at
    /// (300, 300), world coordinates run from 0 to 600 across the screen, which the clip area and
    /// the test of the stretched node count on.
    /// </summary>
    public DrawingTests() => _host.Add(new Node().With(new Camera { OrthographicSize = Side / 2 }, _sketch)).Position = new(Side / 2);

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(128, 0.2f)]
    [InlineData(128, 4)]
    [InlineData(4086, 0.3f)]
    [InlineData(4086, 1.37f)]
    [InlineData(4086, 2)]
    public void A_picture_is_upright_sharp_and_seamless_at_any_scale(int art, float scale)
    {
        // In SVG y runs downwards, so lime covers the upper half and must show above the middle if
        // the picture is upright.
        var picture = Load(art, $"""<rect width="{art}" height="{art}" fill="red"/><rect width="{art}" height="{art / 2}" fill="lime"/>""");
        // A centre that is 0.3 pixels off keeps the picture from lining up with the pixel grid,
        // where blurred edges or seams could go unnoticed.
        _sketch.Commands = [Show(picture, Rect.FromCenter(new(0.3f), picture.Size * scale))];

        using var shot = _host.Screenshot();

        // Stays two pixels inside the picture's edge, which may be smoothed, and within the
        // screen. For 128 at 0.2 the half width is 12.8, so the reach is 10; for 4086 at 2 it is
        // the full 300.
        var reach = Math.Min((int)(art * scale / 2) - 2, Side / 2);
        for (var y = -reach; y < reach; y++)
        {
            // The two rows beside the middle are left out, since the border between the colours
            // runs through them and may blend.
            for (var x = -reach; x < reach && y is not (-1 or 0); x++)
            {
                Assert.True(shot.GetPixel(Side / 2 + x, Side / 2 + y) == (y < 0 ? SKColors.Lime : SKColors.Red), $"At {x}, {y}");
            }
        }
    }

    [Fact]
    public void A_sliced_picture_keeps_each_border_and_is_tinted_and_faded()
    {
        var picture = Load(
            100, """<rect width="100" height="100" fill="#fff"/><rect x="10" y="20" width="60" height="40" fill="blue"/>""");
        // The slices are left 10, top 20, right 30 and bottom 40, which is just the white rim
        // around the blue in the picture. Stretched over the whole screen, the rim must keep those
        // widths.
        _sketch.Commands = [Show(picture, _sketch.LocalBounds) with { Slices = new(10, 20, 30, 40), Color = new(1, 0, 1, 0.2f) }];

        using var shot = _host.Screenshot();

        // Points just inside the four borders: on the right, for instance, the border starts at
        // 600 - 30 = 570, and 572 is read. White tinted with (1, 0, 1) and faded to 0.2 over black
        // gives 0.2 * 255 = 51 in red and blue.
        Assert.All(
            [(8, 300), (300, 18), (572, 300), (300, 562)],
            at => Assert.Equal(new SKColor(51, 0, 51), shot.GetPixel(at.Item1, at.Item2)));
        // Just inside two opposite corners of the blue middle. The tint keeps blue, so only the
        // fade shows.
        Assert.All([(20, 32), (560, 548)], at => Assert.Equal(new SKColor(0, 0, 51), shot.GetPixel(at.Item1, at.Item2)));
    }

    /// <summary>
    /// Each digit is the index of a source pixel, counted row by row. The 3 by 3 picture becomes 7
    /// by 7, with its edge repeated twice on all sides: "0001222" is pixel 0 three times, 1 once
    /// and 2 three times. Mirroring swaps the columns and leaves the rows in order.
    /// </summary>
    [Theory]
    [InlineData(false, "0001222", "3334555", "6667888")]
    [InlineData(true, "2221000", "5554333", "8887666")]
    public void A_small_picture_is_laid_out_for_its_page_with_its_edge_pixels_repeated_around_it(
        bool isMirrored, string top, string middle, string bottom)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(3, 3, SKColorType.Rgba8888, SKAlphaType.Premul));
        SKColor[] colors =
        [
            SKColors.Red, SKColors.Lime, SKColors.Blue,
            SKColors.White, new(200, 100, 50, 128), SKColors.Yellow,
            SKColors.Black, SKColors.Cyan, new(10, 20, 30, 40),
        ];
        for (var i = 0; i < colors.Length; i++)
        {
            bitmap.SetPixel(i % 3, i / 3, colors[i]);
        }

        using var image = SKImage.FromBitmap(bitmap);
        var laidOut = new uint[7 * 7];
        // The expected values come from the bitmap's memory, not from the colours above, because
        // translucent colours are stored premultiplied: a red of 200 at alpha 128 is kept as about
        // 100.
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();

        Gutters.LayOut(image, isMirrored, laidOut);

        string[] rows = [top, top, top, middle, bottom, bottom, bottom];
        Assert.Equal(rows.SelectMany(row => row.Select(index => pixels[index - '0'])), laidOut);
    }

    [Fact]
    public void Text_stands_on_its_baseline_and_is_as_wide_as_it_was_measured()
    {
        // These letters have flat feet and upright stems at both ends, so their ink shows the
        // baseline and the width directly.
        _sketch.Commands = [Write("HEH")];

        using var shot = _host.Screenshot();

        // The pixels come as one row after another, so the index gives the column by remainder and
        // the row by division. A pixel counts as ink when it is more than half lit.
        var ink = shot.Pixels.Index().Where(pixel => pixel.Item.Red > 127)
            .Select(pixel => (X: pixel.Index % Side, Y: pixel.Index / Side))
            .ToList();
        // The measured width is for a font size of 1, and Write uses 100.
        var end = Side / 2 + 100 * _host.Engine.Ports.Media.MeasureText("HEH", FontWeight.Bold);
        // The baseline lies between rows 299 and 300, so the lowest ink is in row 299. At the
        // sides, up to 12 pixels are allowed for the space that belongs to the letters themselves.
        Assert.Equal(Side / 2 - 1, ink.Max(point => point.Y));
        Assert.InRange(ink.Min(point => point.X), Side / 2, Side / 2 + 12);
        Assert.InRange(ink.Max(point => point.X), end - 12, end);
    }

    [Fact]
    public void Replaying_a_still_frame_allocates_nothing()
    {
        var (item, map) = (Load(128, """<circle r="9"/>"""), Load(4086, """<circle r="9"/>"""));
        // Covers the ways of drawing that could allocate: a large picture, a small tinted one, a
        // sliced one, an outlined box and outlined text.
        _sketch.Commands =
        [
            Show(map, Rect.FromCenter(Vector2.Zero, map.Size)),
            Show(item, new(0, 0, 50, 50)) with { Color = new(1, 0, 0) },
            Show(item, new(0, 0, 200, 90)) with { Slices = new(20) },
            new() { Kind = DrawKind.Box, Rect = new(0, 0, 50, 50), Color = Color.White, CornerRadius = 9, OutlineWidth = 2 },
            Write("Still") with { OutlineWidth = 3 },
        ];
        using var renderer = new SkiaRenderer();
        // The surface can be tiny, since no pixel of it is read; the renderer is still told to
        // draw a full 600 by 600 screen.
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        // The list is made once, outside the measured runs, so only the renderer's own allocations
        // count.
        var (canvas, list) = (surface.Canvas, _host.Engine.Stage.Draw());

        Assert.Equal(0, Allocation.OfEveryRun(() =>
        {
            for (var frame = 0; frame < 200; frame++)
            {
                renderer.Draw(canvas, list, SKRectI.Create(Side, Side));
            }
        }));
    }

    [Fact]
    public void Pixels_are_made_only_for_what_is_seen_and_freed_when_unused_or_disposed()
    {
        const int Megabyte = 1 << 20;
        var media = (SkiaMedia)_host.Engine.Ports.Media;
        var map = Load(4086, """<circle r="9"/>""");
        using var renderer = new SkiaRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        // Loading alone makes no pixels; the first frame that shows the picture does.
        Assert.Equal(0, media.RasterBytes);

        ShowMap(left: 0, frames: 1);
        ShowMap(left: -4000, frames: 1);
        // Holds the pixels of two separate parts of the map. Drawn at twice its size, the whole
        // map would take 8172 * 8172 * 4 bytes, about 255 megabytes, so the limit of 16 shows that
        // only parts were made.
        var twoViews = media.RasterBytes;
        Assert.InRange(twoViews, Megabyte, 16 * Megabyte);

        // The view stays still long enough for the first part to count as unused. At least a
        // megabyte must go, while the part on the screen stays.
        ShowMap(left: -4000, frames: 400);
        Assert.InRange(media.RasterBytes, Megabyte, twoViews - Megabyte);

        map.Dispose();
        // The sketch still shows the disposed picture here, and its pixels must go all the same.
        ShowMap(left: -4000, frames: 1);
        Assert.Equal(0, media.RasterBytes);

        void ShowMap(float left, int frames)
        {
            _sketch.Commands = [Show(map, new(left, -4000, 2 * map.Size.X, 2 * map.Size.Y))];
            for (var i = 0; i < frames; i++)
            {
                renderer.Draw(surface.Canvas, _host.Engine.Stage.Draw(), SKRectI.Create(Side, Side));
            }
        }
    }

    [Fact]
    public void Small_pictures_drawn_one_after_another_keep_their_own_pixels_tint_fade_and_turn()
    {
        // Pictures of one size and of opposite colours lie side by side in a page.
        var (red, lime, white) = (Load(40, Fill("red")), Load(40, Fill("lime")), Load(40, Fill("white")));
        // Red on the left and lime on the right, so that a turn or a flip can be told from the
        // colours.
        var halves = Load(80, """<rect width="80" height="40" fill="red"/><rect x="40" width="40" height="40" fill="lime"/>""", 40);
        _sketch.Commands =
        [
            Show(red, new(-200, 100, 40, 40)),
            Show(lime, new(-150, 100, 40, 40)),
            Show(white, new(-100, 100, 40, 40)) with { Color = new(1, 0, 1, 0.5f) },
            Show(red, new(-50, 100, 40, 40)),
            Show(halves, new(0, 100, 80, 40)),
        ];
        // Turning and mirroring come from the nodes, not from the commands, which both sketches
        // share. Turned by 90 degrees, the red left half ends up at the bottom; mirrored, it ends
        // up on the right.
        var (turned, mirrored) = (new Node().With(new Sketch()), new Node().With(new Sketch()));
        turned.Get<Sketch>().Commands = mirrored.Get<Sketch>().Commands = [Show(halves, new(-40, -20, 80, 40))];
        (_host.Add(turned).Position, turned.LocalRotation) = (new(Side / 2), 90);
        (_host.Add(mirrored).Position, mirrored.LocalScale) = (new Vector2(Side / 2) - new Vector2(0, 150), new(-1, 1));

        // Right after pictures from the same page, two clipped to the left half of the first.
        var clipped = new Node().With(new Sketch { Clip = new(Side / 2 + 130, Side / 2 - 170, 20, 40) });
        // The clip covers x from 130 to 150 off the middle, and the lime picture spans 130 to 170,
        // so its right half must stay black. The red one starts at 180 and must not show at all.
        clipped.Get<Sketch>().Commands = [Show(lime, new(-20, -20, 40, 40)), Show(red, new(30, -20, 40, 40))];
        _host.Add(clipped).Position = new Vector2(Side / 2) + new Vector2(150, -150);

        using var shot = _host.Screenshot();

        // Points in screen pixels from the middle, y up, and what shows there.
        var expected = new (int X, int Y, SKColor Color)[]
        {
            (-180, 120, SKColors.Red), (-198, 102, SKColors.Red), (-162, 138, SKColors.Red), (-203, 120, SKColors.Black),
            (-130, 120, SKColors.Lime), (-148, 102, SKColors.Lime), (-112, 138, SKColors.Lime), (-155, 120, SKColors.Black),
            (-80, 120, new(128, 0, 128)), (-30, 120, SKColors.Red), (-12, 120, SKColors.Red),
            (18, 120, SKColors.Red), (38, 120, SKColors.Red), (42, 120, SKColors.Lime), (78, 120, SKColors.Lime),
            (0, -38, SKColors.Red), (0, -2, SKColors.Red), (0, 2, SKColors.Lime), (0, 38, SKColors.Lime),
            (-22, 0, SKColors.Black), (22, 0, SKColors.Black), (0, -43, SKColors.Black), (0, 43, SKColors.Black),
            (-38, -150, SKColors.Lime), (-2, -150, SKColors.Lime), (2, -150, SKColors.Red), (38, -150, SKColors.Red),
            (-43, -150, SKColors.Black), (43, -150, SKColors.Black), (0, -128, SKColors.Black), (0, -172, SKColors.Black),
            (132, -150, SKColors.Lime), (148, -135, SKColors.Lime), (148, -165, SKColors.Lime), (152, -150, SKColors.Black),
            (168, -150, SKColors.Black), (132, -125, SKColors.Black), (200, -150, SKColors.Black),
        };
        // The three channels together may be off by 3, since a half fade of 255 is 127.5 and can
        // be rounded either way.
        Assert.All(expected, point =>
        {
            var color = shot.GetPixel(Side / 2 + point.X, Side / 2 - point.Y);
            Assert.True(
                Math.Abs(color.Red - point.Color.Red) + Math.Abs(color.Green - point.Color.Green) + Math.Abs(color.Blue - point.Color.Blue) <= 3,
                $"At {point.X}, {point.Y}: {color}");
        });
    }

    [Fact]
    public void Pictures_painted_ahead_show_their_own_pixels_in_the_first_frame_said_to_be_final()
    {
        // Unlike the host's media, this one paints pictures ahead on workers, so early frames may
        // lack their final pixels.
        var media = new SkiaMedia(worksAhead: true);
        var (red, lime) = (Painted("red", Fill("red")), Painted("lime", Fill("lime")));
        var halves = Painted("halves", """<rect width="20" height="40" fill="red"/><rect x="20" width="20" height="40" fill="lime"/>""");
        var mirrored = new Node().With(new Sketch { Commands = [Show(halves, new(-20, -20, 40, 40))] });
        (_host.Add(mirrored).Position, mirrored.LocalScale) = (new Vector2(Side / 2) - new Vector2(0, 150), new(-1, 1));
        using var renderer = new SkiaRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));

        // Shown again at twice the size, each picture needs a raster of its own.
        foreach (var size in (float[])[40, 80])
        {
            _sketch.Commands = [Show(red, new(-100, 100, size, size)), Show(lime, new(0, 100, size, size))];
            DrawUntilFinal();
            using var shot = SKBitmap.FromImage(surface.Snapshot());
            var inside = size / 2;
            // The first two points are the middles of the pictures: for size 40, (-80, 120) and
            // (20, 120). The other four are on the mirrored halves, where lime must be on the
            // left.
            Assert.All(
                [(-100 + inside, 100 + inside, SKColors.Red), (inside, 100 + inside, SKColors.Lime), (-10, -140, SKColors.Lime),
                    (-10, -160, SKColors.Lime), (10, -140, SKColors.Red), (10, -160, SKColors.Red)],
                point => Assert.Equal(point.Item3, shot.GetPixel(Side / 2 + (int)point.Item1, Side / 2 - (int)point.Item2)));
        }

        IPicture Painted(string name, string shapes) => media.LoadPicture(_folder.Write($"{name}.svg", $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">{shapes}</svg>
            """));

        // Workers may wait for the thread pool a while when many tests run at once.
        void DrawUntilFinal()
        {
            // The time limit turns a renderer that doesn't settle into a failed test instead of
            // one that hangs.
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                renderer.Draw(surface.Canvas, _host.Engine.Stage.Draw(), SKRectI.Create(Side, Side));
                if (renderer.IsSettled)
                {
                    return;
                }

                Thread.Sleep(1);
            }

            Assert.Fail("No frame was final.");
        }
    }

    [Theory]
    [InlineData(1.5f)] // Turned by 45 degrees within a node stretched across, its sides are as long but far from square.
    [InlineData(1.005f)] // By a hair: drawn square, its corners move by less than half a pixel.
    public void A_picture_turned_within_a_stretched_node_is_drawn_where_it_lies(float stretch)
    {
        var red = Load(40, Fill("red"));
        var (stretched, turned) = (new Node(), new Node().With(new Sketch()));
        turned.Get<Sketch>().Commands = [Show(red, new(-20, -20, 40, 40))];
        (_host.Add(stretched).Position, stretched.LocalScale) = (new(Side / 2), new(stretch, 1));
        // Turning inside a stretched parent makes a skewed shape, which no rotation and scale of
        // the picture alone could give.
        turned.SetParent(stretched);
        turned.LocalRotation = 45;

        using var shot = _host.Screenshot();

        // Each pixel's centre, well inside the picture or well outside it, shows it or not.
        Assert.True(Matrix3x2.Invert(turned.LocalToWorld, out var toLocal));
        // Within 18.5 units of the middle a pixel must be red, and beyond 21.5 it must not be.
        // Between them lies the smoothed edge at 20, where both are accepted.
        const float Margin = 1.5f;
        // Collects the wrong pixels instead of stopping at the first, so a failure shows the shape
        // of the error.
        var wrong = new List<string>();
        for (var row = Side / 2 - 50; row < Side / 2 + 50; row++)
        {
            for (var column = Side / 2 - 70; column < Side / 2 + 70; column++)
            {
                // Takes the pixel's centre into world space, where y runs up, and from there into
                // the picture's own space. There it is a plain square reaching 20 units each way,
                // so the larger coordinate alone tells inside from outside.
                var local = Vector2.Transform(new Vector2(column + 0.5f, Side - row - 0.5f), toLocal);
                var farthest = Math.Max(Math.Abs(local.X), Math.Abs(local.Y));
                var isRed = shot.GetPixel(column, row) is { Red: > 128, Green: < 64 };
                if ((farthest < 20 - Margin && !isRed) || (farthest > 20 + Margin && isRed))
                {
                    wrong.Add($"({column}, {row})");
                }
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void Pictures_of_two_pages_that_take_turns_keep_their_order_where_they_overlap()
    {
        // The first of so many pictures goes into the first page, the largest and last into another.
        var pictures = Enumerable.Range(1, 120).Select(side => Load(100 + side, Fill(side == 1 ? "lime" : "blue"))).ToList();
        var (lime, blue) = (pictures[0], pictures[^1]);
        using var renderer = new SkiaRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        // Draws all the pictures once to give them their places in the pages before the
        // overlapping frame.
        _sketch.Commands = [.. pictures.Select(picture => Show(picture, new(0, 0, picture.Size.X, picture.Size.Y)))];
        renderer.Draw(surface.Canvas, _host.Engine.Stage.Draw(), SKRectI.Create(Side, Side));
        // 1 << 24 bytes is one page of 2048 by 2048 pixels at 4 bytes each, so more than that
        // means a second page.
        Assert.True(renderer.PageBytes > 1 << 24, $"{renderer.PageBytes} bytes");

        DrawCommand At(IPicture picture, float x, float y) => Show(picture, new(x, y, picture.Size.X, picture.Size.Y));
        // The colours alternate, so the renderer has to change pages between commands. If it
        // gathered the commands by page, one colour would cover the other at all overlaps: (20,
        // 150) must be lime over blue, and (220, -150) blue over lime.
        _sketch.Commands =
        [
            At(lime, -290, 100), At(blue, -180, -20), At(lime, 0, 100), At(blue, 60, -250), At(lime, 150, -200), At(blue, 200, -230),
        ];
        renderer.Draw(surface.Canvas, _host.Engine.Stage.Draw(), SKRectI.Create(Side, Side));
        using var shot = SKBitmap.FromImage(surface.Snapshot());

        // Points in screen pixels from the middle, y up, and what shows there: where two overlap, the later one.
        var expected = new (int X, int Y, SKColor Color)[]
        {
            (-240, 150, SKColors.Lime), (-100, 100, SKColors.Blue), (20, 150, SKColors.Lime), (60, 150, SKColors.Lime),
            (100, -200, SKColors.Blue), (170, -150, SKColors.Lime), (220, -150, SKColors.Blue), (280, -220, SKColors.Blue),
        };
        Assert.All(expected, point => Assert.Equal(point.Color, shot.GetPixel(Side / 2 + point.X, Side / 2 - point.Y)));
    }

    [Fact]
    public void Pages_of_small_pictures_are_freed_when_their_pictures_are()
    {
        using var renderer = new SkiaRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        var pictures = Enumerable.Range(1, 120).Select(side => Load(100 + side, Fill("red"))).ToList();
        _sketch.Commands = [.. pictures.Select(picture => Show(picture, new(0, 0, picture.Size.X, picture.Size.Y)))];
        Draw(frames: 1);
        var full = renderer.PageBytes;
        Assert.True(full > 1 << 24, $"{full} bytes");

        pictures.ForEach(picture => picture.Dispose());
        // One small picture stays in use, so the pages may shrink but not vanish.
        _sketch.Commands = [Show(Load(20, Fill("red")), new(0, 0, 20, 20))];
        Draw(frames: 200);
        Assert.InRange(renderer.PageBytes, 1, full / 2);

        void Draw(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                renderer.Draw(surface.Canvas, _host.Engine.Stage.Draw(), SKRectI.Create(Side, Side));
            }
        }
    }

    /// <remarks>
    /// A large picture's raster is 320 pixels a side, and a page holds 36 of them, six rows of six in the order drawn; a small one's
    /// is 57, of which a band as high as a row of large ones holds five rows of 33.
    /// </remarks>
    [Theory]
    [InlineData(36, 0, 18, 2, 18, 0, 1)] // What each picture that goes gives up is taken by one of its size.
    [InlineData(36, 0, 6, 1, 0, 150, 1)] // A row that empties is free for rows of another height.
    [InlineData(42, 0, 20, 1, 0, 0, 1)] // A mostly empty page moves into the room that others have freed.
    [InlineData(42, 0, 0, 1, 0, 0, 2)] // Where that room is lacking, it stays, and no page is made for it.
    [InlineData(72, 0, 36, 1, 36, 0, 2)] // A page that has emptied takes what comes next, rather than a new page.
    [InlineData(72, 0, 36, 1, 0, 0, 1)] // And is freed if nothing comes.
    public void Pages_take_back_the_room_of_pictures_that_go_and_only_fill_new_pages_when_the_others_are_full(
        int shown, int firstGone, int gone, int step, int large, int small, int pages)
    {
        const long PageBytes = 2048 * 2048 * 4;
        using var renderer = new SkiaRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        var (pictures, smallPictures) = (Enumerable.Range(0, shown).Select(_ => Load(40, Fill("red"))).ToList(), new List<IPicture>());
        Draw(frames: 1);
        // Rounds up to whole pages of 36: 36 pictures take one page, 42 and 72 take two.
        Assert.Equal((shown + 35) / 36 * PageBytes, renderer.PageBytes);

        // Picks every step-th picture from firstGone on. In the row with 42, the first 20 of the
        // first page go; its 16 others and the 6 of the second page then fit into one.
        var going = Enumerable.Range(0, gone).Select(i => pictures[firstGone + i * step]).ToList();
        going.ForEach(picture => picture.Dispose());
        // The new large pictures are loaded only after the old ones are disposed of, so they can
        // take the room given up.
        pictures = [.. pictures.Except(going), .. Enumerable.Range(0, large).Select(_ => Load(40, Fill("lime")))];
        smallPictures.AddRange(Enumerable.Range(0, small).Select(_ => Load(40, Fill("blue"))));
        // Emptied pages aren't given back at once, so many frames pass before the final count.
        Draw(frames: 700);
        Assert.Equal(pages * PageBytes, renderer.PageBytes);

        void Draw(int frames)
        {
            _sketch.Commands =
            [
                .. pictures.Select(picture => Show(picture, new(0, 0, 250, 250))),
                .. smallPictures.Select(picture => Show(picture, new(0, 0, 40, 40))),
            ];
            for (var i = 0; i < frames; i++)
            {
                renderer.Draw(surface.Canvas, _host.Engine.Stage.Draw(), SKRectI.Create(Side, Side));
                // Checked in each frame, so a page made for a short while during a move is caught
                // too. The limit is two pages in all of these cases.
                Assert.InRange(renderer.PageBytes, PageBytes, Math.Max(2, pages) * PageBytes);
            }
        }
    }

    [Fact]
    public void A_page_made_for_what_a_full_page_turned_away_stays_while_it_keeps_turning_pictures_away()
    {
        // Made for one picture at a time, rather than for a burst of them, the second page is half as wide.
        const long PageBytes = 2048 * 2048 * 4, TwoPages = PageBytes + PageBytes / 4;
        using var renderer = new SkiaRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        var (large, small, passing) = (Enumerable.Range(0, 36).Select(_ => Load(40, Fill("red"))).ToList(), new List<IPicture>(), new List<IPicture>());

        // Large pictures and then small ones fill the first page, until a small one starts another.
        while (renderer.PageBytes <= PageBytes)
        {
            // One picture is added per frame, so the second page is made for a single small one,
            // which sets its size.
            small.Add(Load(40, Fill("blue")));
            Draw(frames: 1);
        }

        // A few small ones go, which leaves room for the last one in the first page, but none for a large one. Large ones come
        // and go: each is turned away by the first page, and the second must not be given up in between and made again.
        small.Take(4).ToList().ForEach(picture => picture.Dispose());
        // The disposed pictures must leave the list as well, since Draw shows whatever is in it.
        small.RemoveRange(0, 4);
        // In each round a large picture is shown for 30 frames and is then gone for 210. The
        // second page must outlast that gap, and the number of bytes is checked in every frame of
        // it.
        for (var i = 0; i < 6; i++)
        {
            passing.Add(Load(40, Fill("lime")));
            Draw(frames: 30, bytes: TwoPages);
            passing[0].Dispose();
            passing.Clear();
            Draw(frames: 210, bytes: TwoPages);
        }

        // Once none have been turned away for a while, the second page gives its picture to the first.
        Draw(frames: 700);
        Assert.Equal(PageBytes, renderer.PageBytes);

        // With bytes at 0 the size isn't checked, which is needed while the first page fills and
        // at the end, when the second page goes at some frame in between.
        void Draw(int frames, long bytes = 0)
        {
            _sketch.Commands =
            [
                .. large.Concat(passing).Select(picture => Show(picture, new(0, 0, 250, 250))),
                .. small.Select(picture => Show(picture, new(0, 0, 40, 40))),
            ];
            for (var i = 0; i < frames; i++)
            {
                renderer.Draw(surface.Canvas, _host.Engine.Stage.Draw(), SKRectI.Create(Side, Side));
                Assert.True(bytes == 0 || renderer.PageBytes == bytes, $"{renderer.PageBytes} bytes of pages in frame {i}");
            }
        }
    }

    [Fact]
    public void Pictures_that_fit_in_a_page_fewer_are_laid_out_afresh_where_rows_that_a_few_hold_keep_them_apart()
    {
        const long PageBytes = 2048 * 2048 * 4;
        using var renderer = new SkiaRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));

        // Rasters of 160 pixels fill a page in twelve rows of twelve, and two of 320 start another.
        var (medium, large) = (Enumerable.Range(0, 144).Select(_ => Load(40, Fill("red"))).ToList(), new[] { Load(40, Fill("lime")), Load(40, Fill("lime")) });
        Draw(frames: 1);
        Assert.Equal(2 * PageBytes, renderer.PageBytes);

        // One in each row stays: no row is free for the large ones, though the page is mostly empty.
        var kept = medium.Where((_, i) => i % 12 == 0).ToList();
        // Leaves 12 of the 144, the first of each row of twelve. This counts on the pictures being
        // placed in the order they are drawn.
        medium.Except(kept).ToList().ForEach(picture => picture.Dispose());
        medium = kept;
        Draw(frames: 200);
        // The two large pictures need a free stretch 320 pixels high, while the kept ones hold a
        // row every 160. A single page is possible only if the kept ones have been moved together.
        Assert.Equal(PageBytes, renderer.PageBytes);

        // Drawn from where they lie now.
        using var shot = SKBitmap.FromImage(surface.Snapshot());
        // Reads the middles of both kinds of picture after the move. If a picture were still drawn
        // from its former place in the page, another colour or nothing would show here.
        Assert.Equal(SKColors.Red, shot.GetPixel(Side / 2 - 187, Side / 2 + 187));
        Assert.Equal(SKColors.Lime, shot.GetPixel(Side / 2 + 125, Side / 2 - 125));

        void Draw(int frames)
        {
            _sketch.Commands =
            [
                .. medium.Select(picture => Show(picture, new(-250, -250, 125, 125))),
                .. large.Select(picture => Show(picture, new(0, 0, 250, 250))),
            ];
            for (var i = 0; i < frames; i++)
            {
                renderer.Draw(surface.Canvas, _host.Engine.Stage.Draw(), SKRectI.Create(Side, Side));
                // The new layout may not take a third page, even for one frame.
                Assert.InRange(renderer.PageBytes, PageBytes, 2 * PageBytes);
            }
        }
    }

    [Fact]
    public void A_still_end_of_the_frame_is_laid_on_from_a_layer_with_the_same_pixels_and_never_stale()
    {
        var (item, icon) = (Load(40, """<circle cx="20" cy="20" r="18" fill="orange"/>"""), Load(32, Fill("teal")));
        // Only the time changes from call to call. The translucent boxes and icons would show a
        // layer blended twice or with the wrong alpha.
        DrawCommand[] Hud(string time) =>
        [
            new() { Kind = DrawKind.Box, Rect = new(-290, 220, 580, 70), Color = new(0.1f, 0.2f, 0.6f, 0.7f), CornerRadius = 12, OutlineWidth = 3, OutlineColor = Color.White },
            Write(time) with { Rect = new(-270, 240, 0, 0), FontSize = 40, OutlineWidth = 2, OutlineColor = new(0, 0, 0) },
            .. Enumerable.Range(0, 8).Select(i => Show(icon, new(-60 + 40 * i, 235, 32, 32)) with { Color = new(1, 1, 1, 0.6f) }),
            new() { Kind = DrawKind.Box, Rect = new(-200, -290, 400, 60), Color = new(1, 1, 1, 0.5f), CornerRadius = 30 },
            Write("Find 7") with { Rect = new(-80, -270, 0, 0), FontSize = 36, Color = new(0.2f, 0, 0) },
        ];
        // Lies under the HUD and moves with x. The items are 40 wide and 37 apart, so they overlap
        // and their order shows.
        DrawCommand[] Field(float x) => [.. Enumerable.Range(0, 40).Select(i => Show(item, new(x + 37 * (i % 10) - 200, 55 * (i / 10) - 150, 40, 40)))];
        using var renderer = new SkiaRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));

        // Dragging the field under the HUD, the timer ticking, a window covering the HUD and going, and the HUD going. A layer is
        // laid on from the frame after the one that draws it.
        var frames = new (float X, string Time, bool IsCovered, bool HasHud, bool IsLayered)[]
        {
            (0, "0:41", false, true, false), (3, "0:41", false, true, false), (6.5f, "0:41", false, true, false),
            (9, "0:41", false, true, true), (11.25f, "0:41", false, true, true), (14, "0:40", false, true, false),
            (17, "0:40", false, true, true), (20, "0:40", false, true, false), (23, "0:40", false, true, true),
            (25, "0:40", true, true, false), (27, "0:40", false, true, false), (29, "0:40", false, false, false),
        };
        foreach (var frame in frames)
        {
            DrawCommand[] cover = frame.IsCovered ? [new() { Kind = DrawKind.Box, Rect = new(-250, -250, 500, 500), Color = new(0, 0, 0, 0.5f) }] : [];
            // The cover comes last, so while it is there the frame no longer ends with the HUD.
            _sketch.Commands = [.. Field(frame.X), .. frame.HasHud ? Hud(frame.Time) : [], .. cover];
            var list = _host.Engine.Stage.Draw();
            renderer.Draw(surface.Canvas, list, SKRectI.Create(Side, Side));
            // The first layer is expected in the fourth frame with the same HUD, and a changed
            // time drops it at once. An unchanged HUD doesn't ensure a layer: the frame at 20 is
            // drawn without one, between two that have it.
            Assert.Equal(frame.IsLayered, renderer.LayeredCommands > 0);

            // Only rounding differs, at the smoothed edges of what is translucent.
            var worst = WorstDifference(surface, list);
            Assert.True(worst <= 4, $"At {frame}, a pixel is off by {worst}");
        }
    }

    [Fact]
    public void A_still_start_of_the_frame_is_laid_on_from_a_layer_under_the_rest_with_the_same_pixels_and_never_stale()
    {
        var (item, rays) = (Load(40, """<circle cx="20" cy="20" r="18" fill="orange"/>"""), Load(64, """<path d="M32 0 L40 64 L24 64 Z" fill="gold"/>"""));
        // The still start of the frame: the items and a translucent bar over them. Moving x
        // changes the items, and so makes a layer of them stale.
        DrawCommand[] Field(float x) =>
        [
            .. Enumerable.Range(0, 40).Select(i => Show(item, new(x + 37 * (i % 10) - 200, 55 * (i / 10) - 150, 40, 40))),
            new() { Kind = DrawKind.Box, Rect = new(-290, 220, 580, 70), Color = new(0.1f, 0.2f, 0.6f, 0.7f), CornerRadius = 12 },
        ];
        // Drawn over the field and changing in each frame by its angle, and at first by its fade
        // as well. Such changes must not disturb the layer under it.
        DrawCommand[] Window(float degrees, float fade) =>
        [
            new() { Kind = DrawKind.Box, Rect = new(-Side, -Side, 2 * Side, 2 * Side), Color = new(0, 0, 0, 0.7f * fade) },
            new() { Kind = DrawKind.Box, Rect = new(-150, -100, 300, 200), Color = new(1, 0.9f, 0.8f, fade), CornerRadius = 20 },
            Show(rays, new(-64, -64, 128, 128)) with { Transform = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)), Color = new(1, 1, 1, fade) },
            Write("Well done!") with { Rect = new(-120, 120, 0, 0), FontSize = 40, OutlineWidth = 2, OutlineColor = new(0, 0, 0) },
        ];
        using var renderer = new SkiaRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));

        // A window fading in over the field and its rays turning, the field moving under it, an item in it fading and back. A
        // layer is laid on from the frame after the one that draws it.
        var frames = new (float X, float Degrees, float Fade, bool IsFaded, bool IsUnderlaid)[]
        {
            (0, 0, 0.2f, false, false), (0, 5, 0.6f, false, false), (0, 10, 1, false, false), (0, 15, 1, false, true),
            (0, 20, 1, false, true), (0, 25, 1, false, true), (4, 30, 1, false, false), (4, 35, 1, false, false),
            (4, 40, 1, false, false), (4, 45, 1, false, true), (4, 50, 1, true, false), (4, 55, 1, true, false),
            (4, 60, 1, true, false), (4, 65, 1, true, true), (4, 70, 1, false, false),
        };
        foreach (var frame in frames)
        {
            var field = Field(frame.X);
            if (frame.IsFaded)
            {
                // Changes one command early in the field and leaves the rest as they are, so a
                // layer compared only by its length or its end would be stale.
                field[3] = field[3] with { Color = new(1, 1, 1, 0.5f) };
            }

            _sketch.Commands = [.. field, .. Window(frame.Degrees, frame.Fade)];
            var list = _host.Engine.Stage.Draw();
            renderer.Draw(surface.Canvas, list, SKRectI.Create(Side, Side));
            // The layer is expected in the fourth frame with an unchanged field. The field moves
            // to 4 at 30 degrees, so the frames at 30, 35 and 40 go without, and the one at 45 has
            // it.
            Assert.Equal(frame.IsUnderlaid, renderer.UnderlaidCommands > 0);

            // In memory the layer's pixels are in another order than the picture's, which rounds smoothed edges otherwise.
            var worst = WorstDifference(surface, list);
            Assert.True(worst <= 2, $"At {frame}, a pixel is off by {worst}");
        }
    }

    [Fact]
    public void A_frame_counts_as_shown_only_while_it_draws_just_what_was_last_shown_in_full()
    {
        var item = Load(40, Fill("red"));
        var still = Show(item, new(-20, -20, 40, 40));
        var frames = new StillFrames();
        // Before anything has been shown, no frame counts as shown.
        Assert.False(frames.IsShown(Frame(still)));

        frames.Showed(Frame(still), isFinal: true);
        Assert.True(frames.IsShown(Frame(still)));
        // A changed colour, one more command and no commands at all must each count as a different
        // frame.
        Assert.False(frames.IsShown(Frame(still with { Color = new(1, 1, 1, 0.5f) })));
        Assert.False(frames.IsShown(Frame(still, still)));
        Assert.False(frames.IsShown(Frame()));

        // A picture stood in for one still being made, or the window lost its picture.
        frames.Showed(Frame(still), isFinal: false);
        Assert.False(frames.IsShown(Frame(still)));
        frames.Showed(Frame(still), isFinal: true);
        // Forgetting undoes even a frame that was shown in full, so it has to be drawn again.
        frames.Forget();
        Assert.False(frames.IsShown(Frame(still)));

        DrawList Frame(params DrawCommand[] commands)
        {
            _sketch.Commands = commands;
            return _host.Engine.Stage.Draw();
        }
    }

    /// <summary>
    /// In order: an empty file, elements left open, a missing height and a root that isn't svg.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""<svg width="8" height="8"><g>""")]
    [InlineData("""<svg width="8"/>""")]
    [InlineData("""<html width="8" height="8"/>""")]
    public void A_broken_picture_fails_to_load_and_names_its_file(string text)
    {
        var file = _folder.Write("broken.svg", text);

        Assert.Contains(file, Assert.Throws<InvalidDataException>(() => _host.Engine.Ports.Media.LoadPicture(file)).Message);
    }

    /// <summary>How far, in levels of a colour, the surface's pixels are from the list drawn anew.</summary>
    private static int WorstDifference(SKSurface surface, DrawList list)
    {
        // A new renderer has no earlier frames and so no layer to lay on, which makes its picture
        // the one to compare with.
        using var fresh = new SkiaRenderer();
        using var expected = fresh.DrawToBitmap(list, new(Side));
        using var shot = SKBitmap.FromImage(surface.Snapshot());
        // Takes the largest difference in a single channel over all pixels; alpha is left out.
        return shot.Pixels.Zip(expected.Pixels).Max(pair =>
            Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Max(Math.Abs(pair.First.Green - pair.Second.Green), Math.Abs(pair.First.Blue - pair.Second.Blue))));
    }

    /// <summary>
    /// White leaves the picture's own colours as they are; tests that tint or fade replace it.
    /// </summary>
    private static DrawCommand Show(IPicture picture, Rect rect) =>
        new() { Kind = DrawKind.Picture, Picture = picture, Rect = rect, Color = Color.White };

    /// <summary>
    /// Sized in percent, so the same shape fills a picture of any size.
    /// </summary>
    private static string Fill(string color) => $"""<rect width="100%" height="100%" fill="{color}"/>""";

    private static DrawCommand Write(string text) => new() { Kind = DrawKind.Text, Text = text, FontSize = 100, Color = Color.White };

    /// <summary>
    /// Each call overwrites the same file, so pictures loaded one after another stay different only
    /// if LoadPicture has read the file when it returns. Without a height the picture is square.
    /// </summary>
    private IPicture Load(int side, string shapes, int? height = null) => _host.Engine.Ports.Media.LoadPicture(_folder.Write(
        "picture.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{height ?? side}">{shapes}</svg>"""));

    /// <summary>Draws what it is given, in screen pixels from the middle of the screen.</summary>
    private sealed class Sketch : Visual
    {
        public DrawCommand[] Commands { get; set; } = [];

        /// <summary>In world units, where the commands are clipped to it.</summary>
        public Rect? Clip { get; set; }

        /// <summary>
        /// As large as the screen, whatever the commands cover; the test of slices also uses it as
        /// the area to fill.
        /// </summary>
        public override Rect LocalBounds => Rect.FromCenter(Vector2.Zero, new(Side));

        /// <summary>
        /// The commands go through the node's transform, so they move, turn and mirror with it. The
        /// clip is in world units and stays where it is.
        /// </summary>
        protected override void Draw(in Painter painter)
        {
            var clipped = Clip is { } area ? painter.ClippedTo(area) : painter;
            foreach (var command in Commands)
            {
                clipped.Draw(Node.LocalToWorld, command);
            }
        }
    }
}
