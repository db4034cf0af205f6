using DataSheets;

namespace CodeBase.Valuables;

/// <summary>An offer of the shop: its rewards for a price.</summary>
[SpreadSheet("Exchange", "A1", "Z1000")]
public sealed class ExchangeSheetData : RewardableSheetData
{
    public required RewardCurrency Price { get; init; }
}
