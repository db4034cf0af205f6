/*
 * Defines what a win pays and pays it out. The giver fetches the provider's list, a fixed 25
 * coins, credits it and then requests a save. Each Execute pays again, so it must be called once
 * per win.
 */
using CodeBase.UserData;
using CodeBase.Valuables;

namespace CodeBase.GameCore;

public interface IEpisodeWinRewardProvider
{
    List<AReward> Rewards();
}

/// <summary>What a won episode pays.</summary>
public sealed class EpisodeWinRewardProvider : IEpisodeWinRewardProvider
{
    private const int Coins = 25;

    public List<AReward> Rewards() => [new RewardCurrency(CurrencyType.Coin, Coins)];
}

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
