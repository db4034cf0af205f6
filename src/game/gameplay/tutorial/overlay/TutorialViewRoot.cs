/*
 * Builds the node tree of a lesson's overlay and keeps references to its parts, so that a
 * controller can switch them without searching the tree. Template hides the darkening, both
 * bubbles and the hand, so each stays out of sight until a step asks for it.
 */
using CodeBase.Utils;
using static CodeBase.Utils.Kit;

namespace CodeBase.Tutorial;

/// <summary>The overlay of one step: a darkening, two bubbles and a hand. None of it takes the pointer.</summary>
public sealed class TutorialViewRoot : Component
{
    private const float DarkenAlpha = 0.66f;

    public required Box Darken { get; init; }

    public required DescriptionView DescriptionView { get; init; }

    public required DescriptionWithRewardView DescriptionWithRewardView { get; init; }

    public required Canvas Canvas { get; init; }

    public required TutorialHandView TutorialHandView { get; init; }

    public static Node Template()
    {
        var darken = Solid(Color.FromRgb(0x06121F).WithAlpha(DarkenAlpha)).Named("Darken").Fill().Hidden();
        var bubble = DescriptionView.Build().Hidden();
        var card = DescriptionWithRewardView.Build().Hidden();
        var hand = HandTemplate.Build().Hidden();
        var canvas = RootCanvas(nameof(TutorialViewRoot), SortingLayer.HUD, darken, bubble, card, hand);
        // Steps read the pointer from Input or from item clicks, so the overlay must let presses
        // through: TutorialStepFirstMatch would count no taps if the darkening caught them.
        canvas.TakesPointer = false;
        return canvas.Node.With(new TutorialViewRoot
        {
            Darken = darken,
            DescriptionView = bubble,
            DescriptionWithRewardView = card,
            Canvas = canvas,
            TutorialHandView = hand,
        });
    }
}
