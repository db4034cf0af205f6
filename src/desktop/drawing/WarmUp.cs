using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>
/// The graphics card needs a program for each kind of drawing, which the drawing library builds the first time that kind is
/// drawn: on a software driver that can hold up a frame, at the first match or window. After the first frame, each frame draws
/// one kind out of sight, until every kind that the renderer uses has been drawn once.
/// </summary>
internal sealed class WarmUp : IDisposable
{
    private const int Side = 64;

    private readonly SKSurface? _surface;
    private readonly SKImage _image;
    private int _step;

    public WarmUp(GRRecordingContext? context)
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = context is null ? null : SKSurface.Create(context, budgeted: true, info, 0, GRSurfaceOrigin.BottomLeft);
        using var pixels = SKSurface.Create(info);
        pixels.Canvas.Clear(SKColors.Coral);
        _image = pixels.Snapshot();
    }

    public bool IsDone => _surface is null || _step >= Steps.Length;

    private static Action<SKCanvas, SKImage>[] Steps { get; } =
    [
        (canvas, image) => Atlas(canvas, image, [SKColors.Red.WithAlpha(128)]),
        (canvas, image) => Atlas(canvas, image, null),
        (canvas, image) => Image(canvas, image, new(SKFilterMode.Linear), tint: null, alpha: 255),
        (canvas, image) => Image(canvas, image, new(SKFilterMode.Nearest), tint: null, alpha: 255),
        (canvas, image) => Image(canvas, image, new(SKFilterMode.Linear), tint: null, alpha: 128),
        (canvas, image) => Image(canvas, image, new(SKFilterMode.Linear), SKColors.Red, alpha: 128),
        (canvas, _) => Box(canvas, isStroke: false),
        (canvas, _) => Box(canvas, isStroke: true),
        (canvas, _) => Text(canvas, FontWeight.Bold, isStroke: false),
        (canvas, _) => Text(canvas, FontWeight.Bold, isStroke: true),
        (canvas, _) => Text(canvas, FontWeight.ExtraBold, isStroke: false),
        (canvas, _) => Text(canvas, FontWeight.ExtraBold, isStroke: true),

        // The programs for mipmaps take the longest to build; they come last, when the start has more often gone on to waiting.
        (canvas, image) => Image(canvas, image, new(SKFilterMode.Linear, SKMipmapMode.Linear), tint: null, alpha: 255),
        (canvas, image) => Image(canvas, image, new(SKFilterMode.Linear, SKMipmapMode.Linear), SKColors.Red, alpha: 128),
    ];

    /// <summary>Draws the next kind, if any is left.</summary>
    public void Step()
    {
        if (IsDone)
        {
            return;
        }

        var canvas = _surface!.Canvas;
        canvas.Save();
        canvas.ClipRect(new(0.5f, 0.5f, Side - 0.5f, Side - 0.5f));
        canvas.RotateDegrees(_step * 7, Side / 2f, Side / 2f);
        Steps[_step++](canvas, _image);
        canvas.Restore();
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _image.Dispose();
    }

    private static void Atlas(SKCanvas canvas, SKImage image, SKColor[]? colors)
    {
        canvas.ResetMatrix();
        SKRect[] sprites = [SKRect.Create(8, 8), SKRect.Create(8, 8, 8, 8)];
        SKRotationScaleMatrix[] places = [SKRotationScaleMatrix.CreateTranslation(1.5f, 2), SKRotationScaleMatrix.CreateRotationDegrees(20, 9, 9)];
        canvas.DrawAtlas(image, sprites, places, colors is null ? null : [colors[0], colors[0]], SKBlendMode.Modulate, new SKSamplingOptions(SKFilterMode.Linear), (SKPaint?)null);
    }

    private static void Image(SKCanvas canvas, SKImage image, SKSamplingOptions sampling, SKColor? tint, byte alpha)
    {
        using var filter = tint is { } color ? SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate) : null;
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha), ColorFilter = filter };
        canvas.DrawImage(image, SKRect.Create(4, 4, 20, 20), SKRect.Create(3.5f, 2.5f, 13, 9), sampling, paint);
    }

    private static void Box(SKCanvas canvas, bool isStroke)
    {
        using var paint = new SKPaint { IsAntialias = true, IsStroke = isStroke, StrokeWidth = 3, Color = SKColors.Blue.WithAlpha(200) };
        canvas.DrawRoundRect(SKRect.Create(5.5f, 6.5f, 30, 20), 6, 6, paint);
        canvas.DrawRect(SKRect.Create(10.5f, 12.5f, 20, 20), paint);
    }

    private static void Text(SKCanvas canvas, FontWeight weight, bool isStroke)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = isStroke,
            StrokeWidth = 6,
            StrokeJoin = SKStrokeJoin.Round,
            Color = SKColors.Green.WithAlpha(220),
        };
        using var blob = SKTextBlob.Create("Warm 0123", Fonts.Of(weight));
        canvas.Scale(0.3f);
        canvas.DrawText(blob, 4, 60, paint);
    }
}
