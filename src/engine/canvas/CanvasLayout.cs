namespace TrinketTrail.Engine;

/// <summary>Keeps the canvases on the screen, and lays out the rectangles whose content has changed.</summary>
public sealed class CanvasLayout
{
    private readonly List<Canvas> _canvases = [];
    private readonly Queue<RectNode> _stale = new();
    private readonly HashSet<RectNode> _queued = [];
    private RectNode? _current;

    /// <summary>Brings every rectangle up to date at once. The frame does so by itself after the late update.</summary>
    public void ForceUpdate()
    {
        foreach (var canvas in _canvases)
        {
            canvas.Fit();
        }

        while (_stale.TryDequeue(out var node))
        {
            _queued.Remove(node);
            if (node.IsActiveInTree)
            {
                LayOut(RootOf(node));
            }
        }
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Invalidate(RectNode node)
    {
        // What a layout does to its own members is no reason to run it again.
        var root = RootOf(node);
        var hasLayout = LayoutGroup.Of(root) is not null || root.Find<ContentFitter>() is not null;
        if (hasLayout && root != _current && _queued.Add(root))
        {
            _stale.Enqueue(root);
        }
    }

    /// <summary>The outermost rectangle whose layout depends on <paramref name="node"/>.</summary>
    private static RectNode RootOf(RectNode node) =>
        node.Parent is RectNode parent && LayoutGroup.Of(parent) is not null && !LayoutElement.IsIgnored(node) ? RootOf(parent) : node;

    private void LayOut(RectNode root)
    {
        _current = root;
        try
        {
            // Widths come first, since the height of a text depends on its width.
            foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
            {
                if (ContentFitter.Fits(root, axis))
                {
                    root.DriveSize(axis, LayoutElement.PreferredSize(root, axis));
                }

                LayoutGroup.Of(root)?.Arrange(axis);
            }
        }
        finally
        {
            _current = null;
        }
    }
}
