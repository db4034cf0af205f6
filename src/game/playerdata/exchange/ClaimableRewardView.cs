/*
 * Builds the card of an offer and owns what has to end with it. Template puts the rewards above a
 * claim button and attaches the component. A presenter then fills RewardsView, binds ClaimButton
 * and leaves its disposables in Disposable, which OnDestroy ends.
 */
using CodeBase.Utils;
using DravikUIManagement;
using R3;
using static CodeBase.Utils.Kit;

namespace CodeBase.Valuables;

/// <summary>A card that shows some rewards above the button that claims them.</summary>
public interface IClaimableRewardView
{
    TextButtonView ClaimButton { get; }

    AmountableRewardsView RewardsView { get; }

    /// <summary>Disposed when the card is destroyed.</summary>
    CompositeDisposable Disposable { get; }
}

/// <inheritdoc cref="IClaimableRewardView"/>
public sealed class ClaimableRewardView(TextButtonView claimButton, AmountableRewardsView rewardsView) : Component, IClaimableRewardView
{
    public TextButtonView ClaimButton => claimButton;

    public AmountableRewardsView RewardsView => rewardsView;

    public CompositeDisposable Disposable { get; } = [];

    /// <summary>Cards in a row share its width equally.</summary>
    public static Template Template(ButtonStyle buttonStyle) => new("Offer", () =>
    {
        // These sizes make each reward 160 + 58 * 1.2 = 229.6 tall, which fits the stage's 232.
        var rewards = AmountableRewardsView.Create(iconSize: 160, textSize: 58);
        var claim = PriceButton("Claim", buttonStyle).Tall(116);
        claim.Text.FontSize = Theme.TextSize;
        claim.Button.Image!.Padded(new Insets(18, 0, 18, 14));
        var stage = Group("Stage", Icon(Art.Rays, 210).Tinted(Theme.Gold.WithAlpha(0.55f)).At(Alignment.Center, y: 34), rewards.Fill());
        return Card(stage.Tall(232), claim).Padded(new Insets(22, 24, 22, 34)).Spaced(12).Flexible()
            .With(new ClaimableRewardView(claim, rewards));
    });

    /// <summary>
    /// On a locked card ExchangeViewPresenter has disposed this already; a second time does
    /// nothing.
    /// </summary>
    protected override void OnDestroy() => Disposable.Dispose();
}
