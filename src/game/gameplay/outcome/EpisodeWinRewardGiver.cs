/*
 * Passes the provider's rewards to the receiver and only then requests a save, so that the save
 * includes the credit.
 */
using CodeBase.UserData;
using CodeBase.Valuables;

namespace CodeBase.GameCore;

public interface IEpisodeWinRewardGiver
{
    void Execute();
}

/// <summary>Credits and saves the reward of a win.</summary>
public sealed class EpisodeWinRewardGiver(IEpisodeWinRewardProvider rewards, IRewardReceiver receiver, ISaveTriggerProvider saveTrigger)
    : IEpisodeWinRewardGiver
{
    public void Execute()
    {
        receiver.Receive(rewards.Rewards());
        saveTrigger.RequestSave();
    }
}
