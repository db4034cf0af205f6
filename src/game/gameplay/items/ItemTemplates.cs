using CodeBase.Utils;

namespace CodeBase.GameCore;

/// <summary>The templates of the hidden items.</summary>
public static class ItemTemplates
{
    private const float IconUnits = 1.28f;

    public static Node HiddenObjectView() =>
        new Node().With(new SortingGroup(), new SpriteRenderer(), new BoxCollider2D { Size = new(IconUnits) }, new HiddenObjectView());

    /// <summary>A ring that breathes, in front of whatever hides its item.</summary>
    public static Node CircleHint() => new Node()
        .WithChildren(new Node("Pulse").With(new SpriteRenderer { ResourcePath = Art.HintCircle }))
        .With(
            new SortingGroup { SortingOrder = short.MaxValue, SortAtRoot = true },
            new Animator(new AnimationClip(1, new AnimationTrack("Pulse", AnimatedProperty.Scale, (0, 1), (0.5f, 0.82f), (1, 1)))));
}
