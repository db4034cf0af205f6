using CodeBase.Utils;
using CodeBase.Valuables;
using DravikUIManagement;
using static CodeBase.Utils.Kit;

namespace EffectsRewards;

public interface IUIRewardReceivingView
{
    AmountableRewardsView AmountableRewardsView { get; }

    RectNode RectTransform { get; }
}

/// <summary>The stage on which rewards pop. The player can't close it; it goes when the show is over.</summary>
public sealed class UIWindowRewardReceiving : Window, IUIRewardReceivingView
{
    public AmountableRewardsView AmountableRewardsView { get; private set; } = null!;

    public RectNode RectTransform => this.RectNode;

    public static Node Template() => FullScreenWindow<UIWindowRewardReceiving>(window =>
    {
        window.ClosableFromUser = false;
        window.AmountableRewardsView = AmountableRewardsView.Create(iconSize: 420, textSize: 150, onCream: false)
            .Sized(600, 600).At(Alignment.Center);

        // Inside the rewards view, so that the light pops with the reward.
        var light = Group(
            "Light",
            Icon(Art.Glow, 1000).Tinted(Theme.Gold.WithAlpha(0.7f)).At(Alignment.Center),
            Icon(Art.Rays, 1000).Tinted(Theme.Gold).At(Alignment.Center).With(new ConstantRotation { Speed = -0.6f }));
        window.AmountableRewardsView.WithChildren(light.At(Alignment.Center, y: 90));
        light.SiblingIndex = 0;
        return [window.AmountableRewardsView];
    });
}
