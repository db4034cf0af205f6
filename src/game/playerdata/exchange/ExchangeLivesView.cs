/*
 * Picks the sheet rows whose first reward is of the kind CurrencyType.Life; the base class makes
 * their cards.
 */
namespace CodeBase.Valuables;

/// <summary>Lives for coins.</summary>
public sealed class ExchangeLivesView(Template cardPrefab, RectNode parent) : AExchangeRewardsView(cardPrefab, parent)
{
    protected override IEnumerable<ExchangeSheetData> ExchangeSheetDatas() =>
        RowsWhoseFirstReward(reward => reward.GetRewardEnumType().Equals(CurrencyType.Life));
}
