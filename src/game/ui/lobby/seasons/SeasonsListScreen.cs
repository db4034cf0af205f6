using CodeBase.Seasons;

namespace CodeBase.Lobby.Views;

/// <summary>Lists one card for each season, in the order of the season table. A card's object is named after its season.</summary>
public sealed class SeasonsListScreen(Node cardsParent) : Component
{
    private ISeasonConfigsProvider _seasons = null!;
    private Context _context = null!;

    [Inject]
    public void Construct(ISeasonConfigsProvider seasons, Context context) => (_seasons, _context) = (seasons, context);

    protected override void Awake()
    {
        foreach (var seasonID in _seasons.ClassicSeasonConfigs.Keys)
        {
            var card = _context.InstantiateTemplate(new Template(seasonID, SeasonView.Build), cardsParent);
            _context.Instantiate<SeasonPresenter>(seasonID, card.Get<SeasonView>());
        }
    }
}
