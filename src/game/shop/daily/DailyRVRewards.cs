namespace CodeBase.Valuables.DailyRewards;

/// <summary>The saved claims of the daily rewards.</summary>
public sealed class DailyRVRewards
{
    public List<DailyRVRewardData> Rewards { get; set; } = [];

    /// <summary>A reward that was never claimed is given a record with the default time.</summary>
    public DailyRVRewardData GetOrCreateRewardData(string rewardID)
    {
        var data = Rewards.Find(claim => claim.RewardId == rewardID);
        if (data is null)
        {
            Rewards.Add(data = new() { RewardId = rewardID });
        }

        return data;
    }

    public void Collect(string rewardID, DateTime dateTime) => GetOrCreateRewardData(rewardID).LastCollectedTime = dateTime;
}

/// <summary>When, in server time, the reward of one sheet row was last claimed.</summary>
public sealed class DailyRVRewardData
{
    public string RewardId { get; set; } = "";

    public DateTime LastCollectedTime { get; set; }
}

/// <summary>How often an offer was taken on one server day.</summary>
public sealed class DailyRVRewardDataAmount
{
    public DateTime LastUpdateTime { get; set; }

    public int CollectedTimes { get; set; }
}
