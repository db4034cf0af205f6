using SkiaSharp;

namespace TrinketTrail.Desktop;

/// <summary>
/// The start of the drawing order, which lies under everything after it, kept as pixels while it stands still: the field and the
/// HUD under a window whose effects move, or the field while only the HUD changes. Drawn once into a layer as large as the
/// picture, it is laid on from the next frame in one opaque copy, rather than drawn command by command.
/// </summary>
internal sealed class BottomLayer : IDisposable
{
    /// <summary>Fewer commands than this are drawn as they are.</summary>
    private const int MinLength = 16;

    /// <summary>A stretch is kept as a layer once it has stood still for this many frames, so that one that changes every frame costs nothing more.</summary>
    private const int FramesStill = 3;

    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private DrawCommand[] _last = [];
    private int _lastLength;

    /// <summary>For each command from the start, how many frames in a row it has been the same.</summary>
    private int[] _framesSame = [];
    private SKColor _heldBackground;
    private SKColor _background;
    private readonly LayerTexture _texture = new();

    /// <summary>Where the layer lies on the canvas.</summary>
    public SKRectI Bounds => _texture.Viewport;

    /// <summary>The commands that the layer holds, none while it holds nothing.</summary>
    public ReadOnlySpan<DrawCommand> Held => _texture.Held;

    /// <summary>
    /// Takes note of a frame's commands, and says how many at their start come from the layer: none, or those that it holds
    /// (<paramref name="isHeld"/>), or so many that have stood still and are to be drawn into it anew.
    /// </summary>
    public int Plan(ReadOnlySpan<DrawCommand> commands, SKColor background, SKRectI viewport, GRRecordingContext? context, out bool isHeld)
    {
        var still = Age(commands);
        _background = background;
        _texture.Fit(viewport, context);

        // A stretch that grew by a few commands is not worth drawing again.
        var held = _texture.Held;
        isHeld = held.Length > 0 && held.Length <= still && still < held.Length + MinLength && background == _heldBackground
            && commands[..held.Length].SequenceEqual(held);
        if (isHeld)
        {
            return held.Length;
        }

        _texture.Forget();
        if (still < MinLength)
        {
            _texture.Idle();
            return 0;
        }

        return still;
    }

    /// <summary>A canvas as large as the viewport to draw <paramref name="stretch"/> on, over the background, or none where it can't be had.</summary>
    public SKCanvas? Begin(ReadOnlySpan<DrawCommand> stretch, GRRecordingContext? context)
    {
        _heldBackground = _background;
        return _texture.Begin(stretch, context, _background);
    }

    /// <summary>Ends drawing into the layer. One that showed a picture standing in for another is drawn again next frame.</summary>
    public void End(bool isFinal) => _texture.End(isFinal);

    /// <summary>Lays the layer on <paramref name="canvas"/>, pixel for pixel, in place of what was there.</summary>
    public void Draw(SKCanvas canvas)
    {
        canvas.ResetMatrix();
        _texture.Draw(canvas, _copy);
    }

    public void Free() => _texture.Free();

    public void Dispose()
    {
        Free();
        _copy.Dispose();
    }

    /// <summary>
    /// Counts for each command from the start how many frames it has been the same, and says how many at the start have stood
    /// still long enough.
    /// </summary>
    private int Age(ReadOnlySpan<DrawCommand> commands)
    {
        var last = _last.AsSpan(0, _lastLength);
        var same = 0;
        while (same < Math.Min(commands.Length, last.Length) && commands[same].Equals(last[same]))
        {
            same++;
        }

        if (_last.Length < commands.Length)
        {
            var length = (int)BitOperations.RoundUpToPowerOf2((uint)commands.Length);
            Array.Resize(ref _last, length);
            Array.Resize(ref _framesSame, length);
        }

        _framesSame.AsSpan(same).Clear();
        for (var i = 0; i < same; i++)
        {
            _framesSame[i]++;
        }

        // Alike in the last few frames, that is, repeated in one frame fewer.
        var still = 0;
        while (still < same && _framesSame[still] >= FramesStill - 1)
        {
            still++;
        }

        commands.CopyTo(_last);
        _lastLength = commands.Length;
        return still;
    }
}
