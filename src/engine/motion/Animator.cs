namespace TrinketTrail.Engine;

/// <summary>
/// Plays one clip at a time on the objects at and below its own: the default clip whenever it is enabled, another when its
/// trigger is set. What a clip doesn't set stands as it did when the animator woke. While no pose of the clip could bring any of
/// its objects into a camera's view, the objects keep the pose they have, and the clip's time runs on.
/// </summary>
public sealed class Animator(AnimationClip defaultClip, IReadOnlyDictionary<string, AnimationClip>? triggers = null)
    : Component, IAnimated
{
    private readonly Dictionary<AnimationClip, Target[]> _targets = new(ReferenceEqualityComparer.Instance);
    private Target[] _playing = [];
    private float _seconds;

    // How far from its centre a pose of the current clip may take any part, while nothing else changes at or below the object.
    private (AnimationClip? Clip, int BoxVersion, bool IsOwnPose, float Radius) _reach;

    public AnimationClip Current { get => field ?? defaultClip; private set; }

    /// <summary>Starts the trigger's clip, unless it is the looping one that already plays. An unknown trigger does nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (IsActiveAndEnabled && triggers?.GetValueOrDefault(trigger) is { } clip && !(clip.Loops && ReferenceEquals(clip, Current)))
        {
            Play(clip);
        }
    }

    /// <summary>Jumps within the current clip; 0 is its beginning and 1 its end.</summary>
    public void Seek(float normalizedTime) => _seconds = normalizedTime * Current.Seconds;

    protected override void Awake()
    {
        foreach (var clip in (triggers?.Values ?? []).Append(Current))
        {
            _targets[clip] = Array.ConvertAll(clip.Tracks, track => new Target(Descend(track.Path), track));
        }

        _playing = _targets[Current];
    }

    protected override void OnEnable() => Play(defaultClip);

    void IAnimated.Animate(float deltaSeconds) => Advance(deltaSeconds);

    private void Advance(float deltaSeconds)
    {
        _seconds = Current.Loops ? (_seconds + deltaSeconds) % Current.Seconds : _seconds + deltaSeconds;
        if (!MayBeSeen())
        {
            return;
        }

        foreach (var target in _playing)
        {
            target.Show(_seconds);
        }
    }

    /// <summary>
    /// Whether a pose may show: the objects are under a canvas, or a camera sees them, or some pose of the clip could take part
    /// of them where a camera sees. Objects with nothing to draw or hit are always posed, as something may read where they stand.
    /// </summary>
    private bool MayBeSeen()
    {
        // The box as last measured, which the pose shown since may have made stale, spares a measurement in most frames. Only
        // a no from it is checked against the box as it stands.
        var stage = Engine.Stage;
        if (stage.MayBeSeen(Node.LastBox))
        {
            return true;
        }

        var box = Node.Box;
        if (box == Node.Everywhere || box == Node.Nowhere || Node.IsInCanvas || stage.MayBeSeen(box))
        {
            return true;
        }

        if (!ReferenceEquals(_reach.Clip, Current) || _reach.BoxVersion != Node.BoxVersion)
        {
            _reach = MeasureReach();
        }

        // The clip moves the object itself about its parent, or only what lies below it about the object.
        var centre = _reach.IsOwnPose ? Node.Parent : Node;
        var radius = _reach.Radius * Stretch(centre?.LocalToWorld ?? Matrix3x2.Identity);
        return !float.IsFinite(radius)
            || stage.MayBeSeen(Rect.FromCenter(centre?.Position ?? Vector2.Zero, new Vector2(2 * radius)));
    }

    private (AnimationClip, int, bool, float) MeasureReach()
    {
        var isOwnPose = false;
        foreach (var target in _playing)
        {
            isOwnPose |= target.Node == Node;
        }

        var radius = isOwnPose ? Offset(Node) + (Scale(Node) * Radius(Node)) : Radius(Node);
        return (Current, Node.BoxVersion, isOwnPose, radius);

        // The farthest from its origin, in its own space, that anything at or below an object may lie in any pose of the clip:
        // turns keep distances from an object's origin, and moves and scales are bounded by the clip's keys.
        float Radius(Node node)
        {
            var radius = 0f;
            foreach (var visual in node.Visuals)
            {
                radius = Math.Max(radius, visual.KeepsBounds ? Farthest(visual.LocalBounds) : float.PositiveInfinity);
            }

            foreach (var child in node.ChildList)
            {
                if (child.Active)
                {
                    radius = Math.Max(radius, Offset(child) + (Scale(child) * Radius(child)));
                }
            }

            return radius;
        }

        float Offset(Node node) => new Vector2(
            Largest(node, node.LocalPosition.X, AnimatedProperty.X),
            Largest(node, node.LocalPosition.Y, AnimatedProperty.Y)).Length();

        float Scale(Node node) => Math.Max(
            Largest(node, node.LocalScale.X, AnimatedProperty.ScaleX, AnimatedProperty.Scale),
            Largest(node, node.LocalScale.Y, AnimatedProperty.ScaleY, AnimatedProperty.Scale));

        // The largest size of a property of an object over the clip's keys for it and the value that it has now.
        float Largest(Node node, float now, AnimatedProperty property, AnimatedProperty? alsoBy = null)
        {
            var largest = MathF.Abs(now);
            foreach (var target in _playing)
            {
                if (target.Node == node && (target.Track.Property == property || target.Track.Property == alsoBy))
                {
                    foreach (var (_, value) in target.Track.Keys)
                    {
                        largest = Math.Max(largest, MathF.Abs(value));
                    }
                }
            }

            return largest;
        }

        static float Farthest(Rect rect) => new Vector2(
            Math.Max(MathF.Abs(rect.Min.X), MathF.Abs(rect.Max.X)),
            Math.Max(MathF.Abs(rect.Min.Y), MathF.Abs(rect.Max.Y))).Length();
    }

    /// <summary>The most that a transform may lengthen a distance, or more.</summary>
    private static float Stretch(in Matrix3x2 matrix) =>
        MathF.Sqrt((matrix.M11 * matrix.M11) + (matrix.M12 * matrix.M12) + (matrix.M21 * matrix.M21) + (matrix.M22 * matrix.M22));

    private void Play(AnimationClip clip)
    {
        foreach (var target in _playing)
        {
            target.Rest();
        }

        (Current, _playing, _seconds) = (clip, _targets[clip], 0);
        Advance(0);
    }

    private Node Descend(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries).Aggregate(
        Node,
        (node, name) => node.Children.FirstOrDefault(child => child.Name == name)
            ?? throw new InvalidOperationException($"{Node.Name} has no object \"{path}\" to animate."));

    private sealed class Target(Node node, AnimationTrack track)
    {
        private readonly float _rest = track.Property switch
        {
            AnimatedProperty.X => node.LocalPosition.X,
            AnimatedProperty.Y => node.LocalPosition.Y,
            AnimatedProperty.Rotation => node.LocalRotation,
            AnimatedProperty.ScaleX or AnimatedProperty.Scale => node.LocalScale.X,
            AnimatedProperty.ScaleY => node.LocalScale.Y,
            _ => node.Get<ITinted>().Color.A,
        };

        public Node Node => node;

        public AnimationTrack Track => track;

        public void Show(float seconds) => Set(track.ValueAt(seconds));

        public void Rest() => Set(_rest);

        private void Set(float value)
        {
            switch (track.Property)
            {
                case AnimatedProperty.X:
                    node.LocalPosition = node.LocalPosition with { X = value };
                    break;
                case AnimatedProperty.Y:
                    node.LocalPosition = node.LocalPosition with { Y = value };
                    break;
                case AnimatedProperty.Rotation:
                    node.LocalRotation = value;
                    break;
                case AnimatedProperty.ScaleX:
                    node.LocalScale = node.LocalScale with { X = value };
                    break;
                case AnimatedProperty.ScaleY:
                    node.LocalScale = node.LocalScale with { Y = value };
                    break;
                case AnimatedProperty.Scale:
                    node.LocalScale = new(value);
                    break;
                case AnimatedProperty.Alpha:
                    var tinted = node.Get<ITinted>();
                    tinted.Color = tinted.Color.WithAlpha(value);
                    break;
            }
        }
    }
}
