/*
 * Builds a bubble that shows a reward's picture, amount and name between the step's text and the
 * prompt to continue. It takes its lettering and entrance from DescriptionView. The parts that
 * vary are kept as properties, to be filled once the reward is known.
 */
using CodeBase.Utils;
using CodeBase.Valuables;
using static CodeBase.Utils.Kit;

namespace CodeBase.Tutorial;

/// <summary>A bubble with a reward under its text.</summary>
public sealed class DescriptionWithRewardView : DescriptionView
{
    private const float Width = 760;

    public required AmountableRewardsView AmountableRewardsView { get; init; }

    public required Text TextRewardName { get; init; }

    /// <summary>
    /// Hides the base method and doesn't override it, so DescriptionView.Build still makes the
    /// plain bubble. Call it on this class to get the reward.
    /// </summary>
    public static new DescriptionWithRewardView Build()
    {
        var text = Speech();
        var reward = AmountableRewardsView.Create(iconSize: 230, textSize: 76);
        var name = Label(size: Theme.TitleSize).Inked(Theme.Blue).Named("RewardName");
        var rays = Icon(Art.Rays, 340).Tinted(Theme.Gold).CenteredAt(Alignment.Center, y: 44).With(new ConstantRotation { Speed = -0.3f });
        var content = Column(
            text,
            Group("Reward", rays, reward.At(Alignment.Center)).Tall(350),
            name,
            Paragraph("Tap to continue", Theme.SmallTextSize).Inked(Theme.SoftInk));
        // The component gets the same objects that were laid out above, so what is written to its
        // properties appears in the bubble.
        return PoppingUp(Bubble(withTail: false, content.Spaced(14).Flexible()).Named("RewardCard").Padded(44).Wide(Width))
            .Add(new DescriptionWithRewardView { Text = text, AmountableRewardsView = reward, TextRewardName = name });
    }
}
