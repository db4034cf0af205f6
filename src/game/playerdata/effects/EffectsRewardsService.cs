using CodeBase.Valuables;
using DravikUIManagement;
using Message;

namespace EffectsRewards;

/// <summary>Celebrates rewards in a window above the others. It only shows them: the caller credits them.</summary>
public interface IEffectsRewardsService
{
    /// <summary>However the show ends, <paramref name="onClosed"/> runs once, before the task completes.</summary>
    Task PlayReceive(IEnumerable<IReward?> rewards, Action? onClosed = null);
}

/// <inheritdoc cref="IEffectsRewardsService"/>
public sealed class EffectsRewardsService(
    IWindowsService windows, IRewardReceivingPresenterFactory presenterFactory, IMessageBrokerService broker, Waits wait, Log log)
    : IEffectsRewardsService
{
    private bool CanOpenOnTop => !windows.IsWindowOpening && !windows.StackIsFull;

    public async Task PlayReceive(IEnumerable<IReward?> rewards, Action? onClosed = null)
    {
        UIWindowRewardReceiving? window = null;
        try
        {
            var model = new RewardReceivingModel(SumDuplicates(rewards));
            if (model.Rewards.Count > 0 && (window = await Open()) is not null)
            {
                await presenterFactory.Create(window, model).Play();
            }
        }
        catch (OperationCanceledException)
        {
            // The window was removed under the show.
        }
        catch (Exception exception)
        {
            // The rewards are the player's all the same, so whoever waits for the end must go on.
            log.Unhandled(exception);
        }

        await Close(window, onClosed);
    }

    /// <summary>One reward of each kind, in the order in which the kinds first come.</summary>
    private static List<AReward> SumDuplicates(IEnumerable<IReward?> rewards)
    {
        List<AReward> sums = [];
        foreach (var reward in rewards.OfType<AReward>())
        {
            var kind = reward.GetRewardEnumType();
            var index = sums.FindIndex(sum => sum.GetRewardEnumType().Equals(kind));
            if (index < 0)
            {
                sums.Add(reward);
            }
            else
            {
                sums[index] = sums[index].CreateRewardWithAddingValue(reward.Value);
            }
        }

        return sums;
    }

    /// <summary>Null when all windows are force-closed before there is room: the scene that the show was meant for is going.</summary>
    private async Task<UIWindowRewardReceiving?> Open()
    {
        if (!CanOpenOnTop)
        {
            var isCalledOff = false;
            using var subscription = broker.Receive<AllWindowsForceClosedMessage>().Subscribe(_ => isCalledOff = true);
            await wait.Until(() => isCalledOff || CanOpenOnTop);
            if (isCalledOff)
            {
                return null;
            }
        }

        windows.OpenInHigherLayer<UIWindowRewardReceiving>();
        return (UIWindowRewardReceiving?)windows.TopmostWindow();
    }

    private async Task Close(BaseWindow? window, Action? onClosed)
    {
        var isClosed = false;
        if (window is not null)
        {
            // Only the topmost window can be closed, and a message or another reward may have opened above this one.
            if (!IsClosable(window))
            {
                await wait.Until(() => window.IsDestroyed || IsClosable(window));
            }

            if (IsClosable(window))
            {
                windows.CloseTopmostWindow(Finish);
                await wait.Until(() => isClosed || window.IsDestroyed);
            }
        }

        Finish();

        void Finish()
        {
            if (!isClosed)
            {
                isClosed = true;
                log.Guard(() => onClosed?.Invoke());
            }
        }
    }

    private bool IsClosable(BaseWindow window) => windows.TopmostWindow() == window && !windows.IsWindowOpening;
}

/// <summary>Binds the reward show.</summary>
public sealed class EffectsRewardsInstaller : IInstaller
{
    public void InstallBindings(Binder binder)
    {
        binder.ByInterfaces<EffectsRewardsService>().NonLazy();
        binder.ByInterfaces<EffectsReceiveRewardsParticlesDestination>();
        binder.ByInterfaces<RewardReceivingPresenterFactory>();
        binder.ByInterfaces<EffectsRewardsParticlesFactory>();
        binder.ByInterfaces<EffectsRewardsParticlesService>();
    }
}
