/*
 * Draws a moving highlight over another visual on the same object. Playing starts a tween that
 * carries the progress from 0 to 1, and drawing turns that progress into a position and paints the
 * shape's box through clipping strips. Once the tween is no longer active, the bounds are empty
 * and nothing is drawn.
 */
namespace TrinketTrail.Engine;

/// <summary>A gleam that sweeps once across the rounded shape drawn on its object, each time it is played.</summary>
public sealed class ShineEffect : Visual
{
    private const float SweepSeconds = 0.6f;
    private const float WidthShare = 0.5f;

    /// <summary>Nested bands, each narrower than the last, add up to soft edges.</summary>
    private const int Bands = 6;
    private const float BandAlpha = 0.14f;

    private Tween? _sweep;
    private float _progress;

    public float CornerRadius { get; init; }

    public bool IsPlaying => _sweep is { IsActive: true };

    public override Rect LocalBounds => IsPlaying && Node.Find<Visual>() is { } shape && shape != this ? shape.LocalBounds : default;

    public void Play()
    {
        // Otherwise two tweens would write the same progress.
        _sweep?.Kill();
        _progress = 0;
        _sweep = Wait.Tween(() => _progress, value => _progress = value, 1, SweepSeconds).SetEase(Ease.InOutSine);
    }

    protected internal override void Draw(in Painter painter)
    {
        if (!IsPlaying)
        {
            return;
        }

        var area = Bounds;
        var width = area.Width * WidthShare;
        // The gleam starts and ends wholly outside: over an area from 0 to 200 it is 100 wide, and
        // its centre goes from -50 to 250.
        var center = area.Center with { X = float.Lerp(area.Min.X - width / 2, area.Max.X + width / 2, _progress) };
        var gleam = new DrawCommand
        {
            Kind = DrawKind.Box,
            Rect = LocalBounds,
            CornerRadius = CornerRadius,
            Color = Color.White.WithAlpha(BandAlpha),
        };
        for (var band = 1; band <= Bands; band++)
        {
            painter.ClippedTo(Rect.FromCenter(center, new(width * band / Bands, area.Height))).Draw(Node.LocalToWorld, gleam);
        }
    }
}
