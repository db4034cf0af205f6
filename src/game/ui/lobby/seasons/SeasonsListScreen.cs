using CodeBase.GameCore;
using CodeBase.Seasons;
using CodeBase.UserData;
using R3;

namespace CodeBase.Lobby.Views;

/// <summary>Lists one card for each season, in the order of the season table, and opens on the season that was played last.</summary>
public sealed class SeasonsListScreen(ScrollView scroll) : Component
{
    private const float RevealSeconds = 0.2f;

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
            var view = card.Get<SeasonView>();
            _context.Instantiate<SeasonPresenter>(seasonID, view);
            view.ButtonLock.Clicked.Subscribe(_ => Reveal(card.RectNode)).AddTo(view);
            if (seasonID == _progress.Data.EpisodeHistory.LastOpenedSeasonEpisode.Season)
            {
                ScrollOnceLaidOut(card.RectNode).Forget();
            }
        }
    }

    /// <summary>A locked card often only peeks in at the list's edge, which would cut off the text that its lock shows.</summary>
    private void Reveal(RectNode card) => Wait.Tween(
        () => scroll.NormalizedPosition,
        position => scroll.NormalizedPosition = position,
        scroll.GetNormalizedYToCenterSlot(card),
        RevealSeconds);

    private async Task ScrollOnceLaidOut(RectNode card)
    {
        await Wait.EndOfFrame();
        scroll.NormalizedPosition = scroll.GetNormalizedYToCenterSlot(card);
    }
}
