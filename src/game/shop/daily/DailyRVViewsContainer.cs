/*
 * Builds the daily reward cards in Awake, giving each sheet row a card and a presenter. Construct
 * must run first, because Awake reads the injected fields.
 */
using DataSheets;

namespace CodeBase.Valuables.DailyRewards;

/// <summary>Fills <paramref name="parent"/> with a card for each daily reward when it is first shown.</summary>
public sealed class DailyRVViewsContainer(Template cardPrefab, RectNode parent) : Component
{
    private ISheetDataProvider<DailyRVRewardSheetData> _sheet = null!;
    private Context _container = null!;

    [Inject]
    public void Construct(ISheetDataProvider<DailyRVRewardSheetData> sheet, Context container) => (_sheet, _container) = (sheet, container);

    protected override void Awake()
    {
        foreach (var row in _sheet.SheetData.Values)
        {
            var card = _container.InstantiateTemplate(cardPrefab, parent).Get<ClaimableRewardView>();
            card.Node.Name = row.ID;
            // The presenter isn't stored here; its subscription to the card's button refers back
            // to it.
            _container.Instantiate<DailyRewardPresenter>(card, row.ID);
        }
    }
}
