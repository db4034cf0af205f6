/*
 * Shows the model's rewards strictly one after another. Play finds the root canvas once;
 * PlaySingle then fills the view, pops the icon, announces the flight and waits for the spray to
 * land. The next reward starts a frame later.
 */
using CodeBase.Valuables;
using Message;

namespace EffectsRewards;

/// <summary>The rewards to show, in order.</summary>
public sealed record RewardReceivingModel(IReadOnlyList<AReward> Rewards);

/// <summary>A reward has popped and starts to fly.</summary>
public readonly record struct MessageRewardReceiveAnimation(IReward Reward) : IMessagePlacement
{
    public string Placement => Placements.Common.RewardEffect;

    public static MessageRewardReceiveAnimation Create(IReward reward) => new(reward);
}

/// <summary>Pops each reward in turn and sends it flying. It is cancelled when its view is destroyed.</summary>
public sealed class UIRewardReceivingPresenter(
    IUIRewardReceivingView view,
    RewardReceivingModel model,
    IEffectsReceiveRewardsParticlesDestination destinations,
    IEffectsRewardsParticlesService particles,
    IMessageBrokerService broker)
{
    private const float PopScale = 1.2f;
    /// <summary>
    /// Four such steps and the hold take 4 × 0.167 + 0.334 = 1.002 seconds, before the flight.
    /// </summary>
    private const float PopStepSeconds = 0.167f;
    private const float HoldSeconds = 0.334f;

    public async Task Play()
    {
        var rootCanvas = view.RectTransform.FindInParents<Canvas>()!.Root;
        foreach (var reward in model.Rewards)
        {
            await PlaySingle(reward, rootCanvas);
            await view.RectTransform.Wait.NextFrame();
        }
    }

    private async Task PlaySingle(AReward reward, Canvas rootCanvas)
    {
        view.AmountableRewardsView.Setup([reward], reward is RewardBooster ? "x" : "");
        var shown = view.AmountableRewardsView.Node;
        await shown.Wait.NextFrame();
        shown.LocalScale = Vector2.Zero;
        // Without a reward view or a sprite there is nothing to fly, so this reward gets no pop
        // and no message, and Play goes on to the next.
        if (shown.FindInChildren<IRewardView>()?.ImageIcon.Sprite is not { } sprite)
        {
            return;
        }

        await shown.Sequence()
            .Append(shown.TweenScale(PopScale, PopStepSeconds))
            .Append(shown.TweenScale(1, PopStepSeconds))
            .AppendInterval(HoldSeconds)
            .Append(shown.TweenScale(PopScale, PopStepSeconds))
            .Append(shown.TweenScale(0, PopStepSeconds));
        var destination = destinations.GetDestination(reward, rootCanvas);
        // Sent as the flight starts, not when it lands; CurrencyAmountViewModelCoins releases its
        // held amount on it.
        broker.Publish(MessageRewardReceiveAnimation.Create(reward));
        // The icon has just shrunk to nothing, and the spray takes over from the same position.
        await particles.PlayFlyReceive(view.RectTransform, shown.Position, destination, sprite);
    }
}
