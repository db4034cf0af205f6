/*
 * Turns rows of the exchange sheet into shop cards. Construct has to run before Awake, which uses
 * both the sheet and the container. Awake asks the subclass for its rows and gives each one a card
 * and a presenter.
 */
using DataSheets;

namespace CodeBase.Valuables;

/// <summary>Fills <paramref name="parent"/> with a card for each of its coin exchanges when it is first shown.</summary>
public abstract class AExchangeRewardsView(Template claimableRewardViewPrefab, RectNode parent) : Component
{
    private ISheetDataProvider<ExchangeSheetData> _sheet = null!;

    /// <summary>The template of a card.</summary>
    public Template ClaimableRewardViewPrefab => claimableRewardViewPrefab;

    /// <summary>Where the cards go.</summary>
    public RectNode Parent => parent;
    private Context _container = null!;

    [Inject]
    public void Construct(ISheetDataProvider<ExchangeSheetData> sheet, Context container) => (_sheet, _container) = (sheet, container);

    protected abstract IEnumerable<ExchangeSheetData> ExchangeSheetDatas();

    protected override void Awake()
    {
        foreach (var row in ExchangeSheetDatas())
        {
            var card = _container.InstantiateTemplate(ClaimableRewardViewPrefab, Parent).Get<ClaimableRewardView>();
            card.Node.Name = row.ID;
            // The presenter does all its work in its constructor, so the instance isn't kept.
            _container.Instantiate<ExchangeViewPresenter>(card, row.Price, row.Rewards);
        }
    }

    /// <summary>
    /// The sheet is read only while the caller loops. The first reward alone decides, so a row with
    /// coins followed by a booster is no booster row.
    /// </summary>
    protected IEnumerable<ExchangeSheetData> RowsWhoseFirstReward(Func<IReward, bool> fits)
    {
        foreach (var row in _sheet.SheetData.Values)
        {
            if (row.Rewards.Count == 0)
            {
                Engine.Log.Error($"The exchange '{row.ID}' has no rewards and is skipped.");
            }
            else if (fits(row.Rewards[0]))
            {
                yield return row;
            }
        }
    }
}
