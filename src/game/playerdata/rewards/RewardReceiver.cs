/*
 * Adds rewards to the player's stored data. The class of a reward decides where it goes: boosters
 * and currencies change an amount in their own storage, and no-ads goes to its service. The save
 * is requested after the change, so that it can include it.
 */
using CodeBase.Ads;
using CodeBase.GameCore;
using CodeBase.UserData;

namespace CodeBase.Valuables;

/// <summary>Credits rewards and asks for a save. Showing or reporting them is the caller's business.</summary>
public interface IRewardReceiver
{
    void Receive(IReward reward);

    void Receive(IEnumerable<IReward> rewards);
}

/// <inheritdoc cref="IRewardReceiver"/>
public sealed class RewardReceiver(
    IUserDataProvider<ValuableStorage<CurrencyType>> currencies,
    IUserDataProvider<ValuableStorage<BoosterType>> boosters,
    ISaveTriggerProvider saveTrigger,
    INoAdsService noAds) : IRewardReceiver
{
    public void Receive(IReward reward)
    {
        switch (reward)
        {
            case RewardBooster booster:
                boosters.Data.ChangeAmount(booster.BoosterType, booster.Value);
                break;
            case RewardCurrency currency:
                // A negative value takes away: -1 of a currency lowers its amount by one.
                currencies.Data.ChangeAmount(currency.CurrencyType, currency.Value);
                break;
            case RewardNoAds:
                noAds.SetNoAds(true);
                break;
        }

        saveTrigger.RequestSave();
    }

    public void Receive(IEnumerable<IReward> rewards)
    {
        // Three rewards make three save requests, and an empty list makes none.
        foreach (var reward in rewards)
        {
            Receive(reward);
        }
    }
}
