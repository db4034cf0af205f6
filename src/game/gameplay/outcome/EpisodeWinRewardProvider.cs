/*
 * Pays a fixed 25 coins for a win, whatever the episode, as a new list on each call.
 */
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
