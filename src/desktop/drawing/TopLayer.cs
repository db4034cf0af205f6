using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>
/// The end of the drawing order, which lies over everything before it, kept as pixels while it stands still: the HUD over a
/// field that is dragged. Drawn once into a layer of its own, it is laid on from the next frame in a call per band, rather
/// than drawn command by command.
/// </summary>
internal sealed class TopLayer : IDisposable
{
    /// <summary>Fewer commands than this are drawn as they are.</summary>
    private const int MinLength = 8;

    /// <summary>A stretch is kept as a layer once it has stood still for this many frames, so that one that changes every frame costs nothing more.</summary>
    private const int FramesStill = 3;

    /// <summary>How far back the last frame is remembered.</summary>
    private const int MaxLength = 512;

    /// <summary>Bands closer than this, in pixels, are laid on as one.</summary>
    private const int BandGap = 24;

    private readonly List<SKRectI> _bands = [];
    private DrawCommand[] _last = [];
    private int _lastLength;

    /// <summary>For each command from the end, how many frames in a row it has been the same.</summary>
    private int[] _framesSame = [];
    private readonly LayerTexture _texture = new();

    /// <summary>Where the layer lies on the canvas.</summary>
    public SKRectI Bounds => _texture.Viewport;

    /// <summary>
    /// Takes note of a frame's commands, and says how many at their end come from the layer: none, or those that it holds
    /// (<paramref name="isHeld"/>), or so many that have stood still and are to be drawn into it anew.
    /// </summary>
    public int Plan(ReadOnlySpan<DrawCommand> commands, SKRectI viewport, GRRecordingContext? context, out bool isHeld)
    {
        var still = Age(commands);
        _texture.Fit(viewport, context);
        var held = _texture.Held;
        isHeld = held.Length > 0 && held.Length <= commands.Length && still <= held.Length && commands[^held.Length..].SequenceEqual(held);
        if (isHeld)
        {
            return held.Length;
        }

        // A stretch that stood still again is drawn into the same texture, where it is as large.
        _texture.Forget();
        if (still < MinLength)
        {
            _texture.Idle();
            return 0;
        }

        return still;
    }

    /// <summary>
    /// A canvas to draw <paramref name="stretch"/> on, where <paramref name="bands"/> of the window's canvas lie, all within the
    /// viewport, or none where the stretch can't be held.
    /// </summary>
    public SKCanvas? Begin(ReadOnlySpan<DrawCommand> stretch, List<SKRectI> bands, GRRecordingContext? context)
    {
        Merge(bands);
        if (_bands.Count == 0)
        {
            return null;
        }

        return _texture.Begin(stretch, context, SKColors.Transparent);
    }

    /// <summary>Ends drawing into the layer. One that showed a picture standing in for another is drawn again next frame.</summary>
    public void End(bool isFinal) => _texture.End(isFinal);

    /// <summary>Lays the layer on <paramref name="canvas"/>, pixel for pixel, where it has anything.</summary>
    public void Draw(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        foreach (var band in _bands)
        {
            canvas.Save();
            canvas.ClipRect(band);
            _texture.Draw(canvas, null);
            canvas.Restore();
        }
    }

    public void Free() => _texture.Free();

    public void Dispose() => Free();

    /// <summary>
    /// Counts for each command from the end how many frames it has been the same, and says how many at the end have stood still
    /// long enough.
    /// </summary>
    private int Age(ReadOnlySpan<DrawCommand> commands)
    {
        var last = _last.AsSpan(0, _lastLength);
        var end = commands[Math.Max(0, commands.Length - MaxLength)..];
        var same = 0;
        while (same < Math.Min(end.Length, last.Length) && end[^(same + 1)].Equals(last[^(same + 1)]))
        {
            same++;
        }

        if (_last.Length < end.Length)
        {
            Array.Resize(ref _last, MaxLength);
            Array.Resize(ref _framesSame, MaxLength);
        }

        _framesSame.AsSpan(same).Clear();
        var still = 0;
        for (var i = 0; i < same; i++)
        {
            _framesSame[i]++;
        }

        // Alike in the last few frames, that is, repeated in one frame fewer.
        while (still < same && _framesSame[still] >= FramesStill - 1)
        {
            still++;
        }

        end.CopyTo(_last);
        _lastLength = end.Length;
        return still;
    }

    /// <summary>Joins rectangles that lie near one another from top to bottom into bands across them.</summary>
    private void Merge(List<SKRectI> rects)
    {
        _bands.Clear();
        rects.Sort(static (a, b) => a.Top.CompareTo(b.Top));
        foreach (var rect in rects)
        {
            if (rect.IsEmpty)
            {
                continue;
            }

            if (_bands.Count > 0 && rect.Top <= _bands[^1].Bottom + BandGap)
            {
                var band = _bands[^1];
                band.Union(rect);
                _bands[^1] = band;
            }
            else
            {
                _bands.Add(rect);
            }
        }
    }
}
