/*
 * Poses objects from keyed tracks, one clip at a time. Waking resolves each track of the known
 * clips to a node and records the value found there, so it must come before anything plays.
 * Starting a clip puts the previous clip's properties back to those values, then rewinds and shows
 * the new one at once. After that each animation step moves the shared clock on and writes the
 * eased values to the nodes.
 */
namespace TrinketTrail.Engine;

/// <summary>
/// Plays one clip at a time on the objects at and below its own: the default clip whenever it is enabled, another when its
/// trigger is set. What a clip doesn't set stands as it did when the animator woke.
/// </summary>
public sealed class Animator(AnimationClip defaultClip, IReadOnlyDictionary<string, AnimationClip>? triggers = null)
    : Component, IAnimated
{
    /// <summary>
    /// Keyed by identity, so looking up a clip never compares its contents.
    /// </summary>
    private readonly Dictionary<AnimationClip, Target[]> _targets = new(ReferenceEqualityComparer.Instance);
    private Target[] _playing = [];
    private float _seconds;

    public AnimationClip Current { get => field ?? defaultClip; private set; }

    /// <summary>Starts the trigger's clip, unless it is the looping one that already plays. An unknown trigger does nothing.</summary>
    public void SetTrigger(string trigger)
    {
        // A clip that doesn't loop starts over when triggered again, even halfway through.
        if (IsActiveAndEnabled && triggers?.GetValueOrDefault(trigger) is { } clip && !(clip.Loops && ReferenceEquals(clip, Current)))
        {
            Play(clip);
        }
    }

    /// <summary>Jumps within the current clip; 0 is its beginning and 1 its end.</summary>
    public void Seek(float normalizedTime) => _seconds = normalizedTime * Current.Seconds;

    protected override void Awake()
    {
        // Nothing has played yet, so Current is the default clip here and the nodes still have
        // their resting values.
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
        // A looping two-second clip at 1.9 s goes to 0.1 s after a step of 0.2 s. Otherwise time
        // runs on past the end, where each track holds its last key.
        _seconds = Current.Loops ? (_seconds + deltaSeconds) % Current.Seconds : _seconds + deltaSeconds;
        foreach (var target in _playing)
        {
            target.Show(_seconds);
        }
    }

    private void Play(AnimationClip clip)
    {
        // This must come before the new pose, or it would overwrite the properties that both clips
        // set.
        foreach (var target in _playing)
        {
            target.Rest();
        }

        (Current, _playing, _seconds) = (clip, _targets[clip], 0);
        Advance(0);
    }

    /// <summary>
    /// Each name is looked up among direct children, and the first match wins. An empty path has no
    /// names and so yields the animator's own node.
    /// </summary>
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

        public void Show(float seconds) => Set(track.ValueAt(seconds));

        public void Rest() => Set(_rest);

        private void Set(float value)
        {
            switch (track.Property)
            {
                case AnimatedProperty.X:
                    // Only one axis changes, so separate X and Y tracks can play on the same node.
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
