using System.Runtime.InteropServices;

namespace TrinketTrail.Engine;

// Once the tree has stood unchanged for a while, the stage keeps every visual in drawing order, with its box and its scope, and a
// frame only picks out those in view: no walk over the tree and no sort. Moves need no new order; what comes, goes, is switched or
// sorted anew throws the order away, and frames walk the tree again until it settles.
public sealed partial class Stage
{
    /// <summary>Every visual, with each view that draws within its scope, in drawing order.</summary>
    private readonly List<Candidate> _candidates = [];

    /// <summary>Those of them that draw something.</summary>
    private readonly List<Candidate> _drawnCandidates = [];

    /// <summary>The same, as the walk finds them, before they are sorted.</summary>
    private readonly List<Candidate> _unsorted = [];

    /// <summary>The objects with scopes, each after the one above it; the first stands for the root.</summary>
    private readonly List<KeptScope> _scopes = [];

    /// <summary>The visuals whose boxes are kept, by slot.</summary>
    private readonly List<Visual> _boxed = [];

    /// <summary>The slots of the visuals that have moved or resized since their boxes were read.</summary>
    private readonly List<int> _moved = [];

    /// <summary>The slots of the visuals that don't keep their bounds, whose boxes are read in every frame.</summary>
    private readonly List<int> _unkept = [];

    private Rect[] _boxes = [];
    private bool[] _isMoved = [];
    private bool _isOrderKept;
    private bool _isKeeping;
    private int _keptScope;
    private int _settledDrawings;

    /// <summary>How many drawings in a row must find the tree unchanged before the order is kept.</summary>
    public const int DrawingsToSettle = 30;

    /// <summary>Says that what a walk over the tree would find, or its order, may have changed.</summary>
    internal void InvalidateOrder()
    {
        _settledDrawings = 0;
        if (_isOrderKept)
        {
            Forget();
        }
    }

    /// <summary>Says that a visual whose box is kept has moved or resized.</summary>
    internal void InvalidateBox(int slot)
    {
        if (!_isMoved[slot])
        {
            _isMoved[slot] = true;
            _moved.Add(slot);
        }
    }

    /// <summary>Fills the entries from the kept order, which it first makes once the tree has settled. False when it can't.</summary>
    private bool TryCollectFromKept(bool forDrawing)
    {
        if (!_isOrderKept)
        {
            if (_settledDrawings < DrawingsToSettle)
            {
                return false;
            }

            Keep();
        }

        if (!TryRefreshScopes())
        {
            InvalidateOrder();
            return false;
        }

        RefreshBoxes();
        var boxes = _boxes;
        var scopes = CollectionsMarshal.AsSpan(_scopes);
        var views = CollectionsMarshal.AsSpan(_views);
        foreach (ref readonly var candidate in CollectionsMarshal.AsSpan(forDrawing ? _drawnCandidates : _candidates))
        {
            ref readonly var scope = ref scopes[candidate.Scope].Now;
            var bounds = boxes[candidate.Slot];
            if (scope.Clip?.Overlaps(bounds) != false && views[candidate.View].Area.Overlaps(bounds))
            {
                _entries.Add(new(candidate.View, candidate.Visual, scope.Alpha, scope.Clip, scope.IgnoresPointer));
            }
        }

        return true;
    }

    /// <summary>Walks the whole tree once, in view or not, and keeps what it finds in order.</summary>
    private void Keep()
    {
        _order.Clear();
        _position = 0;
        _scopes.Add(new(_engine.Scenes.Root, 0, 0, new DrawScope { Alpha = 1 }));
        (_isKeeping, _isForDrawing, _keptScope) = (true, false, 0);
        try
        {
            Visit(_engine.Scenes.Root, _scopes[0].Now);
        }
        catch
        {
            // Half an order is no order: the visuals let go of their slots, and the next frame walks.
            Forget();
            throw;
        }
        finally
        {
            _isKeeping = false;
        }

        Sort(_unsorted, _candidates);
        foreach (ref readonly var candidate in CollectionsMarshal.AsSpan(_candidates))
        {
            if (candidate.Visual.IsDrawn)
            {
                _drawnCandidates.Add(candidate);
            }
        }

        _isOrderKept = true;
    }

    /// <summary>Lets go of the kept order and of the visuals' slots.</summary>
    private void Forget()
    {
        foreach (var visual in _boxed)
        {
            visual.BoxKeeper = null;
        }

        foreach (var slot in _moved)
        {
            _isMoved[slot] = false;
        }

        _boxed.Clear();
        _moved.Clear();
        _unsorted.Clear();
        _unkept.Clear();
        _candidates.Clear();
        _drawnCandidates.Clear();
        _scopes.Clear();
        _isOrderKept = false;
    }

    /// <summary>The slot of <paramref name="visual"/>'s box, which it is given at its first view.</summary>
    private int BoxSlot(Visual visual)
    {
        if (visual.BoxKeeper == this)
        {
            return visual.BoxSlot;
        }

        var slot = _boxed.Count;
        _boxed.Add(visual);
        (visual.BoxKeeper, visual.BoxSlot) = (this, slot);
        if (_boxes.Length <= slot)
        {
            Array.Resize(ref _boxes, Math.Max(64, 2 * _boxes.Length));
            Array.Resize(ref _isMoved, _boxes.Length);
        }

        _boxes[slot] = visual.Bounds;
        if (!visual.KeepsBounds)
        {
            _unkept.Add(slot);
        }

        return slot;
    }

    private void RefreshBoxes()
    {
        foreach (var slot in _moved)
        {
            _boxes[slot] = _boxed[slot].Bounds;
            _isMoved[slot] = false;
        }

        _moved.Clear();
        foreach (var slot in _unkept)
        {
            _boxes[slot] = _boxed[slot].Bounds;
        }
    }

    /// <summary>
    /// Applies the scopes again, since fades and clips may change in any frame. False when one now sorts or draws differently from
    /// when the order was kept.
    /// </summary>
    private bool TryRefreshScopes()
    {
        var scopes = CollectionsMarshal.AsSpan(_scopes);
        for (var i = 1; i < scopes.Length; i++)
        {
            ref var kept = ref scopes[i];
            ref readonly var around = ref scopes[kept.Outer].Now;
            if (kept.IsTold)
            {
                // Sorting groups only sort, and say when they change: what comes from around is all that moves.
                var sorted = kept.Now;
                kept.Now = around;
                (kept.Now.Position, kept.Now.Group, kept.Now.GroupPosition, kept.Now.IsInSortingGroup) =
                    (sorted.Position, sorted.Group, sorted.GroupPosition, sorted.IsInSortingGroup);
                continue;
            }

            var scope = Applied(around, kept.Position, kept.Node.DrawScopes);
            if (scope.Group != kept.Now.Group
                || scope.GroupPosition != kept.Now.GroupPosition
                || scope.IsInSortingGroup != kept.Now.IsInSortingGroup
                || scope.IsInCanvas != kept.Now.IsInCanvas
                || scope.CanvasCamera != kept.Now.CanvasCamera)
            {
                return false;
            }

            kept.Now = scope;
        }

        return true;
    }

    /// <summary>A visual as kept, with one view that may draw it.</summary>
    private readonly record struct Candidate(int View, Visual Visual, int Slot, int Scope);

    /// <summary>An object with scopes, and the scope within it: that around it comes from the one at <see cref="Outer"/>.</summary>
    private struct KeptScope(Node node, int outer, int position, DrawScope now)
    {
        public readonly Node Node = node;
        public readonly int Outer = outer;
        public readonly int Position = position;

        /// <summary>Whether all its scopes tell the stage when they change, as sorting groups do.</summary>
        public readonly bool IsTold = AreAllTold(node.DrawScopes);

        public DrawScope Now = now;

        private static bool AreAllTold(ReadOnlySpan<Component> scopes)
        {
            foreach (var scope in scopes)
            {
                if (scope is not SortingGroup)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
