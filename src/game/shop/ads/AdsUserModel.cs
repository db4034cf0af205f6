using CodeBase.UserData;
using CodeBase.Valuables.DailyRewards;

namespace CodeBase.Ads;

/// <summary>The saved state of the ads and of what they earn.</summary>
public sealed class AdsUserModel : IRepairable
{
    public bool NoAds { get; set; }

    public int InterstitialAdsRequestedToShowTimes { get; set; }

    public int InterstitialAdsShownTimes { get; set; }

    public DailyRVRewards DailyRVRewards { get; set; } = new();

    /// <summary>How often the panel was cleared for a video today.</summary>
    public DailyRVRewardDataAmount ClearStashRVData { get; set; } = new();

    bool IRepairable.Repair()
    {
        var wasBroken = DailyRVRewards?.Rewards is null || ClearStashRVData is null;
        ClearStashRVData ??= new();
        DailyRVRewards ??= new();
        DailyRVRewards.Rewards ??= [];
        return DailyRVRewards.Rewards.RemoveAll(claim => claim is null) > 0 || wasBroken;
    }
}

public sealed class AdsUserData : DataContainer<AdsUserModel>;
