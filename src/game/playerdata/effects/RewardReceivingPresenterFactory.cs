/*
 * Makes a new presenter for each show from the given view and model, while the container supplies
 * the destinations, the particles service and the broker.
 */
namespace EffectsRewards;

public interface IRewardReceivingPresenterFactory
{
    UIRewardReceivingPresenter Create(IUIRewardReceivingView rewardReceivingView, RewardReceivingModel model);
}

/// <summary>Makes a presenter for each show.</summary>
public sealed class RewardReceivingPresenterFactory(Context container) : IRewardReceivingPresenterFactory
{
    public UIRewardReceivingPresenter Create(IUIRewardReceivingView rewardReceivingView, RewardReceivingModel model) =>
        container.Instantiate<UIRewardReceivingPresenter>(rewardReceivingView, model);
}
