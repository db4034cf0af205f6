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
    private readonly DrawList _drawList = new();
    private int _position;

    internal Stage(SceneManager scenes, Screen screen) => (_scenes, _screen) = (scenes, screen);

    /// <summary>The camera that draws first.</summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>The drawing of the world as it is now. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        Collect();
        _drawList.Clear();
        _drawList.Background = MainCamera?.Background ?? Color.Black;
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_entries))
        {
            var worldToScreen = _views[entry.View].WorldToScreen;
            var clip = entry.Clip?.Transform(worldToScreen) ?? _screen.Bounds;
            entry.Visual.Draw(new Painter(_drawList, worldToScreen, clip, entry.Alpha));
        }

        return _drawList;
    }

    /// <summary>Every object that takes pointer input at a screen point, the frontmost first.</summary>
    public List<Node> Raycast(Vector2 screenPoint)
    {
        Collect();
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

    internal void Add(Camera camera) => _cameras.Insert(_cameras.FindLastIndex(other => other.Depth <= camera.Depth) + 1, camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    private void Collect()
    {
        _views.Clear();
        foreach (var camera in _cameras)
        {
            _views.Add(new(camera, camera.View, camera.WorldToScreenMatrix));
        }

        _views.Add(new(null, _screen.Bounds, Matrix3x2.Identity));
        _entries.Clear();
        _position = 0;
        Visit(_scenes.Root, new DrawScope { Alpha = 1 });
        CollectionsMarshal.AsSpan(_entries).Sort();
    }

    private void Visit(Node node, DrawScope scope)
    {
        scope.Position = ++_position;
        var components = CollectionsMarshal.AsSpan(node.ComponentList);
        foreach (var component in components)
        {
            if (component is IDrawScope modifier && component.IsActiveAndEnabled)
            {
                modifier.Apply(ref scope);
            }
        }

        foreach (var component in components)
        {
            if (component is Visual { IsActiveAndEnabled: true } visual)
            {
                AddWhereSeen(visual, scope);
            }
        }

        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList))
        {
            if (child.IsActiveInTree)
            {
                Visit(child, scope);
            }
        }
    }

    private void AddWhereSeen(Visual visual, in DrawScope scope)
    {
        var bounds = visual.Bounds;
        if (scope.Clip?.Overlaps(bounds) == false)
        {
            return;
        }

        for (var i = 0; i < _views.Count; i++)
        {
            var view = _views[i];
            var mayDraw = scope.IsInCanvas ? view.Camera == scope.CanvasCamera : view.Camera is not null;
            if (mayDraw && view.Area.Overlaps(bounds))
            {
                var own = visual.Sorting;
                var position = ++_position;
                var place = own is { } key && !scope.IsInSortingGroup
                    ? (i, key.Rank, position, 0, position)
                    : (i, scope.Group.Rank, scope.GroupPosition, own?.Rank ?? 0, position);
                _entries.Add(new(place, visual, scope.Alpha, scope.Clip, scope.IgnoresPointer));
            }
        }
    }

    /// <summary>A camera's view or, without a camera, the screen overlay.</summary>
    private readonly record struct View(Camera? Camera, Rect Area, Matrix3x2 WorldToScreen);

    private readonly record struct Entry(
        (int View, long GroupRank, int GroupPosition, long Rank, int Position) Place,
        Visual Visual,
        float Alpha,
        Rect? Clip,
        bool IgnoresPointer) : IComparable<Entry>
    {
        public int View => Place.View;

        public int CompareTo(Entry other) => Place.CompareTo(other.Place);
    }
}
