using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>Replays the engine's draw lists on a canvas, whether that is a window's or an image's.</summary>
/// <param name="textures">Where the window can make textures of its own, the pages that small pictures share are such textures.</param>
public sealed class SkiaRenderer(GlTextures? textures = null) : IDisposable
{
    private const int FramesBetweenEvictions = 30;
    private const int FramesKeptUnused = 120;

    private readonly SKPaint _picturePaint = new();
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, IsStroke = true };
    private readonly HashSet<SvgPicture> _pictures = [];
    private readonly FrameCache<TextKey, SKTextBlob?> _texts = new(key => SKTextBlob.Create(key.Text, Fonts.Of(key.Weight)));

    private readonly FrameCache<uint, SKColorFilter> _tints = new(tint => SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate));
    private SpriteRun _run = new();

    /// <summary>The run before <see cref="_run"/>, from another page, not drawn yet: sprites that touch nothing of the last run may still join it.</summary>
    private SpriteRun _previous = new();
    private readonly TopLayer _layer = new();
    private readonly BottomLayer _under = new();
    private readonly HashSet<SvgPicture> _heldPictures = [];
    private readonly List<SKRectI> _bands = [];
    private SKColor _tint = SKColors.White;
    private AtlasPages? _pages;
    private WarmUp? _warmUp;
    private long _frame;

    /// <summary>The size of the pages that small pictures share.</summary>
    public long PageBytes => _pages?.PageBytes ?? 0;

    /// <summary>How many commands at the end of the last frame were laid on from the layer that holds them, rather than drawn.</summary>
    public int LayeredCommands { get; private set; }

    /// <summary>How many commands at the start of the last frame were laid on from the layer under the rest, rather than drawn.</summary>
    public int UnderlaidCommands { get; private set; }

    /// <summary>Whether the last frame showed every picture as sharp as it is meant to be, with none standing in for another.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Draws into <paramref name="viewport"/>, which has the size of the engine's screen, with black bars around it.</summary>
    public void Draw(SKCanvas canvas, DrawList list, SKRectI viewport)
    {
        if (++_frame % FramesBetweenEvictions == 0)
        {
            Evict(_frame - FramesKeptUnused);
        }

        // Pages live where the canvas draws: on its graphics card, or in memory.
        if (_pages is null || _pages.Context?.Handle != canvas.Context?.Handle)
        {
            _pages?.Dispose();
            _pages = new(canvas.Context, canvas.Context is null ? null : textures);
            _warmUp?.Dispose();
            _warmUp = null;
        }
        else if (canvas.Context is { } context)
        {
            // The first frame is drawn as soon as possible.
            _warmUp ??= new(context);
            _warmUp.Step();
        }

        _pages.CopyWaiting();
        IsSettled = true;
        _previous.Discard();
        _run.Discard();
        var screenToCanvas = new Matrix3x2(1, 0, 0, -1, viewport.Left, viewport.Bottom);
        var unclipped = canvas.Save();
        try
        {
            if (viewport != canvas.DeviceClipBounds)
            {
                canvas.Clear(SKColors.Black);
                canvas.ClipRect(viewport);
            }

            var commands = list.Commands;
            var background = ToSkia(list.Background.WithAlpha(1));
            var under = _under.Plan(commands, background, viewport, canvas.Context, out var isUnderHeld);
            UnderlaidCommands = 0;

            // A layer is laid on from the frame after the one that draws it: a software driver would finish painting it before
            // anything that reads it, with the window's thread waiting.
            if (under > 0 && !isUnderHeld)
            {
                MakeUnderLayer(commands[..under], screenToCanvas, canvas.Context);
            }

            if (isUnderHeld)
            {
                _under.Draw(canvas);
                UnderlaidCommands = under;
                commands = commands[under..];
            }
            else
            {
                canvas.Clear(background);
            }

            var layered = _layer.Plan(commands, viewport, canvas.Context, out var isHeld);
            if (layered > 0 && !isHeld)
            {
                MakeLayer(commands[^layered..], screenToCanvas, viewport, canvas.Context);
            }

            LayeredCommands = 0;
            if (isHeld)
            {
                Draw(canvas, commands[..^layered], screenToCanvas);
                _layer.Draw(canvas);
                LayeredCommands = layered;
            }
            else
            {
                Draw(canvas, commands, screenToCanvas);
            }
        }
        finally
        {
            canvas.RestoreToCount(unclipped);
        }
    }

    /// <summary>
    /// Copies into their pages the rasters that the frame just drawn placed there, for the next frame to draw from. On a window,
    /// this comes once the frame before has been shown, where the rasters are written straight into textures of the game's own.
    /// </summary>
    public void CopyPlaced() => _pages?.CopyWaiting();

    /// <summary>Draws into a new image, with no window.</summary>
    public SKBitmap DrawToBitmap(DrawList list, Vector2 screenSize)
    {
        var bitmap = new SKBitmap((int)screenSize.X, (int)screenSize.Y);
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas, list, bitmap.Info.Rect);
        return bitmap;
    }

    public void Dispose()
    {
        Evict(long.MaxValue);
        _pictures.Clear();
        _pages?.Dispose();
        _warmUp?.Dispose();
        _layer.Dispose();
        _under.Dispose();
        _picturePaint.Dispose();
        _fill.Dispose();
        _stroke.Dispose();
    }

    private static SKColor ToSkia(Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    private static byte Channel(float value) => (byte)(Math.Clamp(value, 0, 1) * byte.MaxValue + 0.5f);

    private static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    private static SKColor OutlineOf(in DrawCommand command) =>
        ToSkia(command.OutlineColor.WithAlpha(command.OutlineColor.A * command.Color.A));

    private static void SetMatrix(SKCanvas canvas, in Matrix3x2 matrix) =>
        canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));

    /// <summary>Pictures and text have y pointing down, from <paramref name="origin"/>.</summary>
    private static Matrix3x2 Downwards(Vector2 origin, float scale = 1) => new(scale, 0, 0, -scale, origin.X, origin.Y);

    private void Evict(long frame)
    {
        _texts.Evict(frame);
        _tints.Evict(frame);
        _pictures.RemoveWhere(static picture => picture.IsDisposed);

        // What the layer under the rest shows is not drawn while it is held, but is still on the screen.
        _heldPictures.Clear();
        foreach (ref readonly var command in _under.Held)
        {
            if (command.Picture is SvgPicture picture)
            {
                _heldPictures.Add(picture);
            }
        }

        foreach (var picture in _pictures)
        {
            if (!_heldPictures.Contains(picture))
            {
                picture.Evict(frame);
            }
        }

        _pages?.FreeUnused();
    }

    private void Draw(SKCanvas canvas, ReadOnlySpan<DrawCommand> commands, in Matrix3x2 screenToCanvas)
    {
        var count = canvas.Save();
        Rect? clip = null;
        foreach (ref readonly var command in commands)
        {
            if (command.Clip != clip)
            {
                DrawRuns(canvas);
                clip = command.Clip;
                canvas.RestoreToCount(count);
                canvas.Save();
                canvas.ClipRect(ToSkia(command.Clip.Transform(screenToCanvas)));
            }

            Draw(canvas, command, command.Transform * screenToCanvas);
        }

        DrawRuns(canvas);
        canvas.RestoreToCount(count);
    }

    /// <summary>Draws <paramref name="stretch"/>, the end of the frame, into the layer, with the layer where it lies on the canvas.</summary>
    private void MakeLayer(ReadOnlySpan<DrawCommand> stretch, in Matrix3x2 screenToCanvas, SKRectI viewport, GRRecordingContext? context)
    {
        _bands.Clear();
        foreach (ref readonly var command in stretch)
        {
            _bands.Add(BoundsOf(command, screenToCanvas, viewport));
        }

        if (_layer.Begin(stretch, _bands, context) is { } layerCanvas)
        {
            _layer.End(DrawInto(layerCanvas, stretch, screenToCanvas, _layer.Bounds));
        }
    }

    /// <summary>Draws <paramref name="stretch"/>, the start of the frame, into the layer under the rest.</summary>
    private void MakeUnderLayer(ReadOnlySpan<DrawCommand> stretch, in Matrix3x2 screenToCanvas, GRRecordingContext? context)
    {
        if (_under.Begin(stretch, context) is { } layerCanvas)
        {
            _under.End(DrawInto(layerCanvas, stretch, screenToCanvas, _under.Bounds));
        }
    }

    /// <summary>
    /// Draws <paramref name="stretch"/> into a layer's canvas, which lies at <paramref name="bounds"/>, and says whether every
    /// picture in it was final.
    /// </summary>
    private bool DrawInto(SKCanvas layerCanvas, ReadOnlySpan<DrawCommand> stretch, in Matrix3x2 screenToCanvas, SKRectI bounds)
    {
        var isSettled = IsSettled;
        IsSettled = true;
        Draw(layerCanvas, stretch, screenToCanvas * Matrix3x2.CreateTranslation(-bounds.Left, -bounds.Top));
        var isFinal = IsSettled;
        IsSettled &= isSettled;
        return isFinal;
    }

    /// <summary>The pixels of the canvas that <paramref name="command"/> may touch, with a margin for the edges that it smooths.</summary>
    private SKRectI BoundsOf(in DrawCommand command, in Matrix3x2 screenToCanvas, SKRectI viewport)
    {
        const float Margin = 2;
        var localToCanvas = command.Transform * screenToCanvas;
        Rect drawn;
        if (command.Kind == DrawKind.Text)
        {
            if (command.Text is not { } text || _texts.Get(new(text, command.FontWeight), _frame) is not { } blob)
            {
                return SKRectI.Empty;
            }

            // The outline's stroke lies half outside the letters.
            var scale = command.FontSize / Fonts.LayoutSize;
            var letters = SKRect.Inflate(blob.Bounds, command.OutlineWidth / scale, command.OutlineWidth / scale);
            drawn = new Rect(letters.Left, letters.Top, letters.Width, letters.Height).Transform(Downwards(command.Rect.Min, scale) * localToCanvas);
        }
        else
        {
            drawn = command.Rect.Transform(localToCanvas);
        }

        var area = SKRect.Inflate(ToSkia(drawn), Margin, Margin);
        area.Intersect(ToSkia(command.Clip.Transform(screenToCanvas)));
        var pixels = SKRectI.Ceiling(area);
        pixels.Intersect(viewport);
        return pixels;
    }

    private void Draw(SKCanvas canvas, in DrawCommand command, in Matrix3x2 localToCanvas)
    {
        var hasArea = command.Rect is { Width: > 0, Height: > 0 };
        if (command.Kind != DrawKind.Picture)
        {
            DrawRuns(canvas);
        }

        switch (command.Kind)
        {
            case DrawKind.Picture when hasArea && command.Picture is SvgPicture { IsDisposed: false } picture:
                DrawPicture(canvas, command, picture, localToCanvas);
                break;
            case DrawKind.Box when hasArea:
                DrawBox(canvas, command, localToCanvas);
                break;
            case DrawKind.Text when command.Text is { } text && _texts.Get(new(text, command.FontWeight), _frame) is { } blob:
                DrawText(canvas, command, blob, localToCanvas);
                break;
        }
    }
    private void DrawPicture(SKCanvas canvas, in DrawCommand command, SvgPicture picture, in Matrix3x2 localToCanvas)
    {
        var (rect, slices, art) = (command.Rect, command.Slices, picture.Size);
        var fromCorner = Downwards(new(rect.X, rect.Max.Y));
        if (!Matrix3x2.Invert(fromCorner * command.Transform, out var screenToTarget))
        {
            return;
        }

        var whole = SKRect.Create(art.X, art.Y);
        var scale = new Vector2(float.Hypot(localToCanvas.M11, localToCanvas.M12), float.Hypot(localToCanvas.M21, localToCanvas.M22));
        _pictures.Add(picture);
        var toCanvas = fromCorner * localToCanvas;
        if (slices == default)
        {
            var stretch = rect.Size / art;
            var visible = ToSkia(command.Clip.Transform(screenToTarget * Matrix3x2.CreateScale(Vector2.One / stretch)));
            var raster = picture.Prepare(scale * stretch, visible, _frame, _pages, out var isFinal);
            IsSettled &= isFinal;
            if (raster is not null && !TryAddToRun(canvas, raster, whole, rect.Size, toCanvas, scale * stretch, ToSkia(command.Color)))
            {
                DrawRuns(canvas);
                SetTint(ToSkia(command.Color));
                SetMatrix(canvas, toCanvas);
                raster.Draw(canvas, whole, SKRect.Create(rect.Width, rect.Height), visible, scale * stretch, _picturePaint);
            }

            return;
        }

        DrawRuns(canvas);
        SetTint(ToSkia(command.Color));
        SetMatrix(canvas, toCanvas);

        // Borders that don't fit shrink evenly, which keeps round corners round.
        var fit = Math.Min(1, Math.Min(rect.Width / (slices.Left + slices.Right), rect.Height / (slices.Top + slices.Bottom)));
        ReadOnlySpan<float> artX = [0, slices.Left, art.X - slices.Right, art.X];
        ReadOnlySpan<float> artY = [0, slices.Top, art.Y - slices.Bottom, art.Y];
        ReadOnlySpan<float> x = [0, slices.Left * fit, rect.Width - slices.Right * fit, rect.Width];
        ReadOnlySpan<float> y = [0, slices.Top * fit, rect.Height - slices.Bottom * fit, rect.Height];
        var sliced = picture.Prepare(scale * fit, whole, _frame, _pages, out var isSlicedFinal);
        IsSettled &= isSlicedFinal;
        if (sliced is null)
        {
            return;
        }

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var part = new SKRect(artX[column], artY[row], artX[column + 1], artY[row + 1]);
                sliced.Draw(canvas, part, new(x[column], y[row], x[column + 1], y[row + 1]), whole, scale * fit, _picturePaint);
            }
        }
    }

    /// <summary>
    /// Keeps a picture to be drawn with those that follow it from the same page: possible where it is turned and scaled evenly, as
    /// a sprite is, mirrored or not, and needs no mipmaps. It is scaled by the mean of its two scales about its centre, which may
    /// move its edges by a fraction of a pixel.
    /// </summary>
    private bool TryAddToRun(SKCanvas canvas, Raster raster, SKRect art, Vector2 size, in Matrix3x2 toCanvas, Vector2 shownScale, SKColor color)
    {
        const float MaxEdgeShift = 0.375f;
        if (raster.Slot is null || !raster.IsPlain(shownScale))
        {
            return false;
        }

        // Its sides on the canvas: where the first turns to the second counterclockwise, it is mirrored.
        var (across, down) = (new Vector2(toCanvas.M11, toCanvas.M12), new Vector2(toCanvas.M21, toCanvas.M22));
        var (acrossLength, downLength) = (across.Length(), down.Length());
        var isMirrored = across.X * down.Y - across.Y * down.X < 0;
        var pixels = raster.ToPixels(art);
        var (width, height) = (size.X * acrossLength, size.Y * downLength);
        var stretch = MathF.Sqrt(width / pixels.Width * (height / pixels.Height));
        if (MathF.Abs(pixels.Width * stretch - width) > 2 * MaxEdgeShift || MathF.Abs(pixels.Height * stretch - height) > 2 * MaxEdgeShift)
        {
            return false;
        }

        // Sides a hair off square, as where a picture that wobbles is turned, are drawn square, which moves its far corners a little.
        var skew = MathF.Abs(Vector2.Dot(across, down)) / (acrossLength * downLength);
        if (skew * Math.Max(width, height) > MaxEdgeShift)
        {
            return false;
        }

        if (isMirrored)
        {
            raster.PackMirroredInto(_pages!);
        }

        if ((isMirrored ? raster.MirroredSlot : raster.Slot) is not { Page: { } page } slot)
        {
            return false;
        }


        // A mirrored raster in the page runs the other way across: its own across is the canvas's across, reversed.
        var direction = (isMirrored ? -across : across) / acrossLength;
        var (cos, sin) = (direction.X * stretch, direction.Y * stretch);
        var centre = Vector2.Transform(size / 2, toCanvas);
        var (halfWidth, halfHeight) = (pixels.Width / 2, pixels.Height / 2);
        var place = new SKRotationScaleMatrix(
            cos, sin, centre.X - (cos * halfWidth - sin * halfHeight), centre.Y - (sin * halfWidth + cos * halfHeight));
        var bounds = SpriteRun.BoundsOf(place, pixels.Width, pixels.Height);
        pixels.Offset(slot.Origin.X, slot.Origin.Y);
        if (_run.Page != page && _run.Page is not null)
        {
            // Drawn before the last run, it must not lie under any of it.
            if (_previous.Page == page && !_run.Overlaps(bounds))
            {
                _previous.Add(page, pixels, place, color, bounds);
                return true;
            }

            _previous.Draw(canvas);
            (_previous, _run) = (_run, _previous);
        }

        _run.Add(page, pixels, place, color, bounds);
        return true;
    }

    /// <summary>Draws the runs that wait, in their order.</summary>
    private void DrawRuns(SKCanvas canvas)
    {
        _previous.Draw(canvas);
        _run.Draw(canvas);
    }

    private void SetTint(SKColor color)
    {
        _picturePaint.Color = SKColors.White.WithAlpha(color.Alpha);
        var tint = color.WithAlpha(byte.MaxValue);
        if (tint != _tint)
        {
            _tint = tint;
            _picturePaint.ColorFilter = tint == SKColors.White ? null : _tints.Get((uint)tint, _frame);
        }
    }

    private void DrawBox(SKCanvas canvas, in DrawCommand command, in Matrix3x2 localToCanvas)
    {
        var box = ToSkia(command.Rect);
        var halfSide = Math.Min(box.Width, box.Height) / 2;
        var radius = Math.Min(command.CornerRadius, halfSide);
        var inset = Math.Min(command.OutlineWidth, halfSide) / 2;

        // Under a solid outline the fill stops short of the edge, where it would show as a fringe.
        var fillInset = command.OutlineColor.A >= 1 ? inset : 0;
        SetMatrix(canvas, localToCanvas);
        _fill.Color = ToSkia(command.Color);
        canvas.DrawRoundRect(SKRect.Inflate(box, -fillInset, -fillInset), radius - fillInset, radius - fillInset, _fill);
        if (inset > 0)
        {
            (_stroke.Color, _stroke.StrokeWidth, _stroke.StrokeJoin) = (OutlineOf(command), 2 * inset, SKStrokeJoin.Miter);
            canvas.DrawRoundRect(SKRect.Inflate(box, -inset, -inset), radius - inset, radius - inset, _stroke);
        }
    }

    private void DrawText(SKCanvas canvas, in DrawCommand command, SKTextBlob blob, in Matrix3x2 localToCanvas)
    {
        var scale = command.FontSize / Fonts.LayoutSize;
        SetMatrix(canvas, Downwards(command.Rect.Min, scale) * localToCanvas);
        if (command.OutlineWidth > 0)
        {
            // The letters cover the inner half of the stroke.
            var width = 2 * command.OutlineWidth / scale;
            (_stroke.Color, _stroke.StrokeWidth, _stroke.StrokeJoin) = (OutlineOf(command), width, SKStrokeJoin.Round);
            canvas.DrawText(blob, 0, 0, _stroke);
        }

        _fill.Color = ToSkia(command.Color);
        canvas.DrawText(blob, 0, 0, _fill);
    }

    /// <summary>
    /// A text as it is laid out. It is compared by hand: compiled ahead of time, the default comparison of an enum boxes it, and
    /// every text of every frame is looked up.
    /// </summary>
    private readonly record struct TextKey(string Text, FontWeight Weight)
    {
        public bool Equals(TextKey other) => Weight == other.Weight && string.Equals(Text, other.Text, StringComparison.Ordinal);

        public override int GetHashCode() => HashCode.Combine(Text, (int)Weight);
    }
}
