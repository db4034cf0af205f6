namespace TrinketTrail.Engine;

// The box around what lies at and below an object, kept from frame to frame, so that the stage passes over what is out of view
// without a visit to each object in it.
public partial class Node
{
    /// <summary>Around an object with nothing in it: it overlaps no area.</summary>
    internal static readonly Rect Nowhere = new(float.PositiveInfinity, float.PositiveInfinity, 0, 0);

    /// <summary>
    /// Around one whose contents may lie anywhere, or be drawn in a space of their own: a visual that doesn't keep its bounds, or
    /// a canvas.
    /// </summary>
    internal static readonly Rect Everywhere = new(float.MinValue / 2, float.MinValue / 2, float.MaxValue, float.MaxValue);

    private Rect[] _childBoxes = [];
    private Rect _box;
    private bool _isBoxCurrent;

    /// <summary>The box in the world around its visuals, drawn or not, and around all below it that is switched on.</summary>
    internal Rect Box
    {
        get
        {
            Measure();
            return _box;
        }
    }

    /// <summary>The <see cref="Box"/> of each child, in their order; <see cref="Nowhere"/> for one switched off.</summary>
    internal ReadOnlySpan<Rect> ChildBoxes
    {
        get
        {
            Measure();
            return _childBoxes.AsSpan(0, _children.Count);
        }
    }

    /// <summary>Says that something at or below this object has moved, changed size, come, gone or been switched on or off.</summary>
    internal void InvalidateBox()
    {
        // A box is measured from those below it, so above a stale box all are stale already.
        for (var node = this; node is { _isBoxCurrent: true }; node = node.Parent)
        {
            node._isBoxCurrent = false;
        }
    }

    private void Measure()
    {
        if (_isBoxCurrent)
        {
            return;
        }

        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var isAnywhere = false;
        foreach (var visual in _visuals)
        {
            if (visual.KeepsBounds)
            {
                Include(visual.Bounds);
            }
            else
            {
                isAnywhere = true;
            }
        }

        foreach (var scope in _drawScopes)
        {
            isAnywhere |= scope is Canvas;
        }

        if (_childBoxes.Length < _children.Count)
        {
            _childBoxes = new Rect[_children.Capacity];
        }

        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            var box = child.Active ? child.Box : Nowhere;
            _childBoxes[i] = box;
            if (box == Everywhere)
            {
                isAnywhere = true;
            }
            else if (box != Nowhere)
            {
                Include(box);
            }
        }

        _box = isAnywhere ? Everywhere : min.X <= max.X ? Rect.FromCorners(min, max) : Nowhere;
        _isBoxCurrent = true;

        void Include(Rect box) => (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
    }
}
