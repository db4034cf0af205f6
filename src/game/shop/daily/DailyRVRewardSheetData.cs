using DataSheets;

namespace CodeBase.Valuables.DailyRewards;

/// <summary>A reward that a video earns once a day.</summary>
[SpreadSheet("DailyRVRewards", "A1", "Z1000")]
public sealed class DailyRVRewardSheetData : RewardableSheetData;
