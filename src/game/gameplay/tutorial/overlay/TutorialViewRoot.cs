using CodeBase.Utils;
using CodeBase.Valuables;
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

/// <summary>A bubble with a step's text.</summary>
public class DescriptionView : Component
{
    private const float Width = 860;
    private const float TextSize = 56;

    public required Text Text { get; init; }

    public static DescriptionView Build()
    {
        var text = Speech();
        return PoppingUp(Bubble(withTail: false, text.Flexible()).Named("Description").Wide(Width))
            .Add(new DescriptionView { Text = text });
    }

    protected static Text Speech() => Paragraph(size: TextSize).Inked();

    protected static RectNode PoppingUp(RectNode bubble)
    {
        var pop = new AnimationClip(0.3f, new AnimationTrack("", AnimatedProperty.Scale, (0, 0.7f), (0.18f, 1.05f), (0.3f, 1)));
        return bubble.At(Alignment.Center).With(new Animator(pop with { Loops = false }));
    }
}

/// <summary>A bubble with a reward under its text.</summary>
public sealed class DescriptionWithRewardView : DescriptionView
{
    private const float Width = 760;

    public required AmountableRewardsView AmountableRewardsView { get; init; }

    public required Text TextRewardName { get; init; }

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
        return PoppingUp(Bubble(withTail: false, content.Spaced(14).Flexible()).Named("RewardCard").Padded(44).Wide(Width))
            .Add(new DescriptionWithRewardView { Text = text, AmountableRewardsView = reward, TextRewardName = name });
    }
}
