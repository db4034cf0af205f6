using System.Runtime.InteropServices;

namespace TrinketTrail.Engine;

/// <summary>Puts what the cameras see into one order, back to front. Drawing follows it, and pointer input follows it backwards.</summary>
public sealed partial class Stage
{
    private readonly GameEngine _engine;
    private readonly Screen _screen;
    private readonly List<Camera> _cameras = [];
    private readonly List<View> _views = [];

    /// <summary>What the last collection found, in drawing order.</summary>
    private readonly List<Entry> _entries = [];

    private readonly List<Entry> _found = [];
    private readonly List<Place> _order = [];
    private readonly DrawList _drawList = new();
    private int _position;
    private bool _isForDrawing;

    internal Stage(GameEngine engine) => (_engine, _screen) = (engine, engine.Screen);

    /// <summary>The camera that draws first.</summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>The drawing of the world as it is now. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        if (!_isOrderKept)
        {
            _settledDrawings++;
        }

        Collect(forDrawing: true);
        _drawList.Clear();
        _drawList.Background = MainCamera?.Background ?? Color.Black;
        var views = CollectionsMarshal.AsSpan(_views);
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_entries))
        {
            var worldToScreen = views[entry.View].WorldToScreen;
            var clip = entry.Clip?.Transform(worldToScreen) ?? _screen.Bounds;
            entry.Visual.Draw(new Painter(_drawList, worldToScreen, clip, entry.Alpha));
        }

        return _drawList;
    }

    /// <summary>Every object that takes pointer input at a screen point, the frontmost first.</summary>
    public List<Node> Raycast(Vector2 screenPoint)
    {
        Collect(forDrawing: false);
        var hits = new List<Node>();
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            var point = _views[entry.View].Camera?.ScreenToWorld(screenPoint) ?? screenPoint;
            if (!entry.IgnoresPointer && entry.Clip?.Contains(point) != false && entry.Visual.IsHit(point))
            {
                hits.Add(entry.Visual.Node);
            }
        }

        return hits;
    }

    internal void Add(Camera camera)
    {
        _cameras.Insert(_cameras.FindLastIndex(other => other.Depth <= camera.Depth) + 1, camera);
        InvalidateOrder();
    }

    internal void Remove(Camera camera)
    {
        _cameras.Remove(camera);
        InvalidateOrder();
    }

    /// <summary>Puts the visuals that are in view in order; for the drawing, only those that draw something.</summary>
    private void Collect(bool forDrawing)
    {
        _views.Clear();
        foreach (var camera in _cameras)
        {
            _views.Add(new(camera, camera.View, camera.WorldToScreenMatrix));
        }

        _views.Add(new(null, _screen.Bounds, Matrix3x2.Identity));
        _entries.Clear();
        if (!TryCollectFromKept(forDrawing))
        {
            Walk(forDrawing);
        }
    }

    /// <summary>Finds the visuals in view by a walk over the tree, and sorts them.</summary>
    private void Walk(bool forDrawing)
    {
        _isForDrawing = forDrawing;
        _found.Clear();
        _order.Clear();
        _position = 0;
        Visit(_engine.Scenes.Root, new DrawScope { Alpha = 1 });

        Sort(_found, _entries);
    }

    /// <summary>Adds what the walk found to <paramref name="sorted"/>, in the order of its places.</summary>
    private void Sort<T>(List<T> found, List<T> sorted)
    {
        // The places are small and compared field by field, so sorting them moves far less than sorting the entries would.
        CollectionsMarshal.AsSpan(_order).Sort();
        var all = CollectionsMarshal.AsSpan(found);
        foreach (ref readonly var place in CollectionsMarshal.AsSpan(_order))
        {
            sorted.Add(all[place.Index]);
        }

        found.Clear();
    }

    private void Visit(Node node, in DrawScope around)
    {
        // Most objects change nothing for those below them, which then share the scope of the object above.
        var position = ++_position;
        var drawScopes = node.DrawScopes;
        if (drawScopes.IsEmpty)
        {
            VisitContents(node, around);
            return;
        }

        var scope = Applied(around, position, drawScopes);
        if (!_isKeeping)
        {
            VisitContents(node, scope);
            return;
        }

        var outer = _keptScope;
        _keptScope = _scopes.Count;
        _scopes.Add(new(node, outer, position, scope));
        VisitContents(node, scope);
        _keptScope = outer;
    }

    /// <summary>The scope within an object at <paramref name="position"/>, whose active scopes apply in their order.</summary>
    private static DrawScope Applied(in DrawScope around, int position, ReadOnlySpan<Component> drawScopes)
    {
        var scope = around;
        scope.Position = position;
        foreach (var component in drawScopes)
        {
            if (component.IsActiveAndEnabled)
            {
                ((IDrawScope)component).Apply(ref scope);
            }
        }

        return scope;
    }

    private void VisitContents(Node node, in DrawScope scope)
    {
        foreach (var visual in _isForDrawing ? node.DrawnVisuals : node.Visuals)
        {
            if (visual.IsActiveAndEnabled)
            {
                AddWhereSeen(visual, scope);
            }
        }

        if (!node.HasChildren)
        {
            return;
        }

        // A child whose box lies out of view is passed over without a look at it or at anything below it.
        var children = CollectionsMarshal.AsSpan(node.ChildList);
        var boxes = node.ChildBoxes;
        for (var i = 0; i < children.Length; i++)
        {
            if (MaySee(boxes[i], scope) && children[i].IsActiveInTree)
            {
                Visit(children[i], scope);
            }
        }
    }

    /// <summary>Whether a view that draws within <paramref name="scope"/> may see something in <paramref name="bounds"/>.</summary>
    private bool MaySee(Rect bounds, in DrawScope scope)
    {
        // Below may be a canvas, which brings views and a clip of its own. The order that is kept holds what is out of view too.
        if (_isKeeping || bounds == Node.Everywhere)
        {
            return true;
        }

        if (scope.Clip?.Overlaps(bounds) == false)
        {
            return false;
        }

        foreach (ref readonly var view in CollectionsMarshal.AsSpan(_views))
        {
            if (view.Sees(bounds, scope))
            {
                return true;
            }
        }

        return false;
    }

    private void AddWhereSeen(Visual visual, in DrawScope scope)
    {
        // The order that is kept holds every visual, with each view that draws within its scope.
        var bounds = _isKeeping ? default : visual.Bounds;
        if (!_isKeeping && scope.Clip?.Overlaps(bounds) == false)
        {
            return;
        }

        var views = CollectionsMarshal.AsSpan(_views);
        for (var i = 0; i < views.Length; i++)
        {
            if (_isKeeping ? views[i].DrawsWithin(scope) : views[i].Sees(bounds, scope))
            {
                var own = visual.Sorting;
                var position = ++_position;
                _order.Add(own is { } key && !scope.IsInSortingGroup
                    ? new(i, key.Rank, position, 0, _order.Count)
                    : new(i, scope.Group.Rank, scope.GroupPosition, own?.Rank ?? 0, _order.Count));
                if (_isKeeping)
                {
                    _unsorted.Add(new(i, visual, BoxSlot(visual), _keptScope));
                }
                else
                {
                    _found.Add(new(i, visual, scope.Alpha, scope.Clip, scope.IgnoresPointer));
                }
            }
        }
    }

    /// <summary>A camera's view or, without a camera, the screen overlay.</summary>
    private readonly record struct View(Camera? Camera, Rect Area, Matrix3x2 WorldToScreen)
    {
        /// <summary>
        /// Whether it draws within <paramref name="scope"/> and overlaps <paramref name="bounds"/>: under a canvas only the
        /// canvas's camera draws, or the overlay for a canvas without one; elsewhere every camera does.
        /// </summary>
        public bool Sees(Rect bounds, in DrawScope scope) => DrawsWithin(scope) && Area.Overlaps(bounds);

        public bool DrawsWithin(in DrawScope scope) => scope.IsInCanvas ? Camera == scope.CanvasCamera : Camera is not null;
    }

    private readonly record struct Entry(int View, Visual Visual, float Alpha, Rect? Clip, bool IgnoresPointer);

    /// <summary>
    /// Where an entry goes: by view, then by its group's place, then by its own rank within the group. Entries are added in tree
    /// order, so the index settles the rest as the tree would. The longs come first, which keeps it at 32 bytes.
    /// </summary>
    private readonly struct Place(int view, long groupRank, int groupPosition, long rank, int index) : IComparable<Place>
    {
        private readonly long _groupRank = groupRank;
        private readonly long _rank = rank;
        private readonly int _view = view;
        private readonly int _groupPosition = groupPosition;

        public int Index { get; } = index;

        public int CompareTo(Place other) =>
            _view != other._view ? _view.CompareTo(other._view)
            : _groupRank != other._groupRank ? _groupRank.CompareTo(other._groupRank)
            : _groupPosition != other._groupPosition ? _groupPosition.CompareTo(other._groupPosition)
            : _rank != other._rank ? _rank.CompareTo(other._rank)
            : Index.CompareTo(other.Index);
    }
}
