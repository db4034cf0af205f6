using AssetsManagement;

namespace CodeBase.GameCore;

/// <summary>What draws the player's eye to an item.</summary>
public interface IPresenterItemAttraction
{
    bool IsAttracting { get; }

    Vector2 AttractorPosition { get; }

    void Attract();

    void Stop();

    /// <summary>Hides it, but leaves <see cref="IsAttracting"/> set.</summary>
    void Pause();
}

/// <summary>A circle around an item, made when it is first needed.</summary>
public sealed class PresenterItemAttractionCircle(Node anchor, Vector2 offset, IAssetsProvider assets) : IPresenterItemAttraction
{
    public const string Address = "CircleHint";

    private Node? _circle;

    public bool IsAttracting { get; private set; }

    public Vector2 AttractorPosition => _circle?.Position ?? Vector2.Zero;

    public void Attract()
    {
        _circle ??= CreateCircle();
        _circle.Active = IsAttracting = true;
    }

    public void Stop()
    {
        Pause();
        IsAttracting = false;
    }

    public void Pause() => _circle?.Active = false;

    private Node CreateCircle()
    {
        var circle = assets.Require<Template>(Address).Instantiate(anchor);

        // All circles are of one size, whatever the size of their items.
        circle.LocalScale /= anchor.Scale.X;
        circle.LocalPosition = offset;
        return circle;
    }
}
