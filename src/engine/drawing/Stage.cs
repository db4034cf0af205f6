using System.Runtime.InteropServices;

namespace TrinketTrail.Engine;

/// <summary>Puts what the cameras see into one order, back to front. Drawing follows it, and pointer input follows it backwards.</summary>
public sealed class Stage
{
    private readonly SceneManager _scenes;
    private readonly Screen _screen;
    private readonly List<Camera> _cameras = [];
    private readonly List<View> _views = [];
    private readonly List<Entry> _entries = [];
    private readonly List<Place> _order = [];
    private readonly DrawList _drawList = new();
    private int _position;
    private bool _isForDrawing;

    internal Stage(SceneManager scenes, Screen screen) => (_scenes, _screen) = (scenes, screen);

    /// <summary>The camera that draws first.</summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>The drawing of the world as it is now. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        Collect(forDrawing: true);
        _drawList.Clear();
        _drawList.Background = MainCamera?.Background ?? Color.Black;
        var entries = CollectionsMarshal.AsSpan(_entries);
        var views = CollectionsMarshal.AsSpan(_views);
        foreach (ref readonly var place in CollectionsMarshal.AsSpan(_order))
        {
            ref readonly var entry = ref entries[place.Index];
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
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var entry = _entries[_order[i].Index];
            var point = _views[entry.View].Camera?.ScreenToWorld(screenPoint) ?? screenPoint;
            if (!entry.IgnoresPointer && entry.Clip?.Contains(point) != false && entry.Visual.IsHit(point))
            {
                hits.Add(entry.Visual.Node);
            }
        }

        return hits;
    }

    internal void Add(Camera camera) => _cameras.Insert(_cameras.FindLastIndex(other => other.Depth <= camera.Depth) + 1, camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    /// <summary>Puts the visuals in order; for the drawing, only those that draw something.</summary>
    private void Collect(bool forDrawing)
    {
        _isForDrawing = forDrawing;
        _views.Clear();
        foreach (var camera in _cameras)
        {
            _views.Add(new(camera, camera.View, camera.WorldToScreenMatrix));
        }

        _views.Add(new(null, _screen.Bounds, Matrix3x2.Identity));
        _entries.Clear();
        _order.Clear();
        _position = 0;
        Visit(_scenes.Root, new DrawScope { Alpha = 1 });

        // The places are small and compared field by field, so sorting them moves far less than sorting the entries would.
        CollectionsMarshal.AsSpan(_order).Sort();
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

        var scope = around;
        scope.Position = position;
        foreach (var component in drawScopes)
        {
            if (component.IsActiveAndEnabled)
            {
                ((IDrawScope)component).Apply(ref scope);
            }
        }

        VisitContents(node, scope);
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
        // Below may be a canvas, which brings views and a clip of its own.
        if (bounds == Node.Everywhere)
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
        var bounds = visual.Bounds;
        if (scope.Clip?.Overlaps(bounds) == false)
        {
            return;
        }

        var views = CollectionsMarshal.AsSpan(_views);
        for (var i = 0; i < views.Length; i++)
        {
            if (views[i].Sees(bounds, scope))
            {
                var own = visual.Sorting;
                var position = ++_position;
                var index = _entries.Count;
                _order.Add(own is { } key && !scope.IsInSortingGroup
                    ? new(i, key.Rank, position, 0, index)
                    : new(i, scope.Group.Rank, scope.GroupPosition, own?.Rank ?? 0, index));
                _entries.Add(new(i, visual, scope.Alpha, scope.Clip, scope.IgnoresPointer));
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
        public bool Sees(Rect bounds, in DrawScope scope) =>
            (scope.IsInCanvas ? Camera == scope.CanvasCamera : Camera is not null) && Area.Overlaps(bounds);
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
