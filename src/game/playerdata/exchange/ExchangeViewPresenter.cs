/*
 * Connects a card to the purchase of its rewards for a currency. The constructor does everything:
 * it builds the payment and the reward, binds them to the claim button and fills in the rewards.
 * If the first booster among them is locked, it then disables the button and dims the rewards.
 */
using CodeBase.GameCore;
using CodeBase.PurchaseViewModelManagement;
using EffectsRewards;

namespace CodeBase.Valuables;

/// <summary>Drives the card of one coin exchange. A booster that the player hasn't met yet is shown but not sold.</summary>
public sealed class ExchangeViewPresenter
{
    private const float LockedAlpha = 0.5f;

    public ExchangeViewPresenter(
        IClaimableRewardView card,
        RewardCurrency price,
        IReadOnlyList<IReward> rewards,
        PurchaseViewModel viewModel,
        IEffectsRewardsService effects,
        IBoosterLockedService locks)
    {
        // The placeholder stays in the text to be filled later: a price of 900 gives "{0}900".
        var payment = PurchasePayment.CreateForCurrency(price, "{0}" + price.Value);
        var reward = PurchaseReward.Create(() => effects.PlayReceive(rewards).Forget(), [.. rewards]);
        new PurchaseModel(payment, reward).BindAll(viewModel, card.ClaimButton);
        card.Disposable.Add(viewModel);
        card.RewardsView.Setup(rewards, "x");

        if (rewards.OfType<RewardBooster>().FirstOrDefault() is { } booster && locks.IsLocked(booster.BoosterType, out _))
        {
            card.ClaimButton.SetInteractable(false);
            // Ends the view model now rather than when the card is destroyed.
            card.Disposable.Dispose();
            card.RewardsView.Node.Add(new CanvasGroup { Alpha = LockedAlpha });
        }
    }
}
