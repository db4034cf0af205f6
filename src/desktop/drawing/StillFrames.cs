namespace TrinketTrail.Desktop;

/// <summary>Remembers the last frame that was shown, so that the same frame is not drawn and shown again.</summary>
public sealed class StillFrames
{
    private DrawCommand[] _shown = [];
    private int _count;
    private Color _background;
    private bool _isKnown;

    /// <summary>Whether <paramref name="list"/> draws just what was last shown.</summary>
    public bool IsShown(DrawList list)
    {
        var commands = list.Commands;
        return _isKnown && list.Background == _background && commands.SequenceEqual(_shown.AsSpan(0, _count));
    }

    /// <summary>Takes note of a frame that was shown. <paramref name="isFinal"/>: nothing in it stood in for what was still to come.</summary>
    public void Showed(DrawList list, bool isFinal)
    {
        var commands = list.Commands;
        if (_shown.Length < commands.Length)
        {
            _shown = new DrawCommand[Math.Max(commands.Length, 2 * _shown.Length)];
        }

        commands.CopyTo(_shown);
        (_count, _background, _isKnown) = (commands.Length, list.Background, isFinal);
    }

    /// <summary>The window's picture was lost or changed, and the next frame is drawn whatever it shows.</summary>
    public void Forget() => _isKnown = false;
}
