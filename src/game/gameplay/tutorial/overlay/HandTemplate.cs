using CodeBase.Utils;
using static CodeBase.Utils.Kit;
using static TrinketTrail.Engine.AnimatedProperty;

namespace CodeBase.Tutorial;

/// <summary>The tutorial hand's pictures and poses. Its origin is the fingertip.</summary>
public static class HandTemplate
{
    public const string InitialStatic = nameof(InitialStatic);
    public const string Tap = nameof(Tap);
    public const string Release = nameof(Release);
    public const string Spread = nameof(Spread);

    private const float GloveSize = 210;
    private const float RippleSize = 170;
    private const float PressedScale = 0.9f;
    private const float LiftedScale = 1.12f;
    private const float SpreadSeconds = 2;

    /// <summary>Over the HUD, and over a button that is lifted out of it.</summary>
    private const int SortingOrder = 3;

    /// <summary>A tapping hand is placed on the upper edge of its item. This brings the fingertip down onto the item.</summary>
    private static AnimationTrack[] OnItem => [new("Right", X, (0, -26)), new("Right", Y, (0, -56))];

    public static TutorialHandView Build()
    {
        var rest = new AnimationClip(1) { Loops = false };
        var animator = new Animator(rest, new Dictionary<string, AnimationClip>
        {
            [InitialStatic] = rest,
            [Tap] = Pressing(),
            [Release] = Lifting(),
            [Spread] = new(SpreadSeconds, [.. Spreading("Right", 1), .. Spreading("Left", -1)]),
        });

        // Only a pinch shows the second hand.
        var left = Finger("Left", Color.White.WithAlpha(0));
        left.LocalScale = new(-1, 1);
        return Group("Hand", left, Finger("Right", Color.White))
            .With(new Canvas { OverrideSorting = true, SortingLayer = SortingLayer.AboveHUD, SortingOrder = SortingOrder }, animator)
            .Add(new TutorialHandView { Animator = animator });
    }

    private static RectNode Finger(string name, Color color)
    {
        var glove = Icon(Art.Hand, GloveSize).Named("Glove").Tinted(color);
        glove.RectNode.Pivot = Art.HandTip;
        return Group(name, Icon(Art.Ring, RippleSize).Named("Ripple").Tinted(Theme.Gold.WithAlpha(0)), glove);
    }

    /// <summary>It begins and ends pressed, so that it both repeats smoothly and leads into a drag.</summary>
    private static AnimationClip Pressing() => new(
        1,
        [
            .. OnItem,
            new("Right/Glove", Scale, (0, PressedScale), (0.25f, LiftedScale), (0.42f, PressedScale)),
            new("Right/Ripple", Scale, (0.38f, 0.2f), (0.9f, 1)),
            new("Right/Ripple", Alpha, (0.38f, 0), (0.45f, 1), (0.65f, 1), (0.95f, 0)),
        ])
    { Loops = false };

    private static AnimationClip Lifting() => new(
        0.7f,
        [
            .. OnItem,
            new("Right/Glove", Scale, (0, PressedScale), (0.25f, LiftedScale)),
            new("Right/Glove", Alpha, (0.4f, 1), (0.7f, 0)),
        ])
    { Loops = false };

    private static AnimationTrack[] Spreading(string finger, float side) =>
    [
        new(finger, X, (0.4f, 60 * side), (1.4f, 250 * side)),
        new(finger, Y, (0, -70)),
        new(finger, Rotation, (0, 30 * side)),
        new($"{finger}/Glove", Scale, (0, LiftedScale), (0.3f, PressedScale), (1.5f, PressedScale), (1.8f, LiftedScale)),
        new($"{finger}/Glove", Alpha, (0, 0), (0.2f, 1), (1.7f, 1), (SpreadSeconds, 0)),
        new($"{finger}/Ripple", Scale, (0, 0.5f)),
        new($"{finger}/Ripple", Alpha, (0.2f, 0), (0.35f, 1), (1.5f, 1), (1.7f, 0)),
    ];
}
