/*
 * Picks the sheet rows that lead with a booster; the base class makes their cards.
 */
namespace CodeBase.Valuables;

/// <summary>Boosters for coins.</summary>
public sealed class ExchangeBoostersView(Template cardPrefab, RectNode parent) : AExchangeRewardsView(cardPrefab, parent)
{
    protected override IEnumerable<ExchangeSheetData> ExchangeSheetDatas() => RowsWhoseFirstReward(reward => reward is RewardBooster);
}
