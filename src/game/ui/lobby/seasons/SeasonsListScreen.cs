using CodeBase.GameCore;
using CodeBase.Seasons;
using CodeBase.UserData;

namespace CodeBase.Lobby.Views;

/// <summary>Lists one card for each season, in the order of the season table, and opens on the season that was played last.</summary>
public sealed class SeasonsListScreen(ScrollView scroll) : Component
{
    private ISeasonConfigsProvider _seasons = null!;
    private IUserDataProvider<GameProgressFacade> _progress = null!;
    private Context _context = null!;

    [Inject]
    public void Construct(ISeasonConfigsProvider seasons, IUserDataProvider<GameProgressFacade> progress, Context context) =>
        (_seasons, _progress, _context) = (seasons, progress, context);

    protected override void Awake()
    {
        foreach (var seasonID in _seasons.ClassicSeasonConfigs.Keys)
        {
            var card = _context.InstantiateTemplate(new Template(seasonID, SeasonView.Build), scroll.Content);
            _context.Instantiate<SeasonPresenter>(seasonID, card.Get<SeasonView>());
            if (seasonID == _progress.Data.EpisodeHistory.LastOpenedSeasonEpisode.Season)
            {
                ScrollOnceLaidOut(card.RectNode).Forget();
            }
        }
    }

    private async Task ScrollOnceLaidOut(RectNode card)
    {
        await Wait.EndOfFrame();
        scroll.NormalizedPosition = scroll.GetNormalizedYToCenterSlot(card);
    }
}
