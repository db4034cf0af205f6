using CodeBase.CameraControl;
using CodeBase.DebugMode;

namespace CodeBase.GameCore;

public interface IEpisodeView;

/// <summary>Marks the root of the current episode's objects.</summary>
public sealed class Episode : Component, IEpisodeView;

/// <summary>Marks the scene's object under which episodes are built in debug mode.</summary>
public sealed class EpisodePoint : Component;

public interface IEpisodeFactory
{
    /// <summary>Replaces the previous episode's objects; <paramref name="bounds"/> is the playing field in the world.</summary>
    void Create(IEpisodeSettings settings, out Rect bounds);
}

/// <summary>Builds the field: the environment, the backdrop that takes drags and wrong taps, and the items.</summary>
public sealed class EpisodeFactory(
    IAllItemsOnEpisodeFactory items,
    IEpisodeEnvironmentFactory environments,
    IReadOnlyDebugSettings debug,
    Context context) : IEpisodeFactory
{
    private Episode? _episode;

    public void Create(IEpisodeSettings settings, out Rect bounds)
    {
        // It lasts until the end of the frame, and must not be seen or tapped beside its successor.
        _episode?.Node.Active = false;
        _episode?.Node.Destroy();

        var root = new Node(nameof(Episode));
        _episode = root.Add(new Episode());
        root.SetParent(context.Root, keepWorldPose: true);
        ParentEpisodeForInspection();

        var field = environments.Create(settings, root).FindInChildren<BoxCollider2D>()
            ?? throw new InvalidOperationException($"{settings.EnvironmentKey()} has no collider that marks its field.");
        bounds = field.Bounds;
        field.Enabled = false;
        root.With(
            new SpriteRenderer { SortingLayer = SortingLayer.Background, SortingOrder = -1 },
            new BoxCollider2D { Offset = field.Offset, Size = field.Size * field.Node.LocalScale.X },
            context.Inject(new EpisodeBack()),
            context.Inject(new EpisodeWrongTapDetector()));

        items.Create(settings, root);
    }

    /// <summary>In debug mode the episode stands under the scene's <see cref="EpisodePoint"/>, where a tester looks for it.</summary>
    public void ParentEpisodeForInspection()
    {
        if (debug.IsDebug)
        {
            _episode!.Node.SetParent(context.Root.AllInChildren<EpisodePoint>().First().Node, keepWorldPose: true);
        }
    }
}
