/*
 * Sets up one season card from the season's config and the player's progress. All the filling
 * happens in the constructor, so progress made later does not change a card that already exists. A
 * season without a progress entry counts as locked, and that one fact decides the title, the
 * button shown and the look of the dots. Subscriptions go into the view's CompositeDisposable,
 * which SeasonView disposes when it is destroyed.
 */
using System.Globalization;
using AssetsManagement;
using CodeBase.Seasons;
using CodeBase.UserData;
using CodeBase.Valuables;
using CodeBase.Windows;
using DravikUIManagement;
using Infrastructure;
using Message;
using R3;
using static CodeBase.Lobby.Views.EpisodeBulletView;

namespace CodeBase.Lobby.Views;

/// <summary>Fills a season's card once, and answers its two buttons for as long as the card lives.</summary>
public sealed class SeasonPresenter
{
    private const double UnlockTextSeconds = 3;
    private const string UnlockTextFormat = "Complete Episode {0} from {1} to Unlock";
    private const string EpisodeTextFormat = ": Episode {0}";

    /// <summary>
    /// Holds at most one running timer: assigning a new one disposes the one before.
    /// </summary>
    private readonly SerialDisposable _hideTimer = new();
    private readonly SeasonView _view;
    private readonly IEpisodeLauncher _launcher;
    private readonly IUserDataProvider<ValuableStorage<CurrencyType>> _currencies;
    private readonly IWindowsService _windows;
    private readonly IMessageBrokerService _broker;

    public SeasonPresenter(
        string seasonID,
        SeasonView view,
        IEpisodeLauncher launcher,
        ISeasonConfigsProvider seasons,
        IUserDataProvider<GameProgressFacade> progress,
        IUserDataProvider<ValuableStorage<CurrencyType>> currencies,
        IWindowsService windows,
        IAssetsProvider assets,
        IMessageBrokerService broker)
    {
        (SeasonID, _view, _launcher, _currencies, _windows, _broker) = (seasonID, view, launcher, currencies, windows, broker);
        var season = seasons.ClassicSeasonConfigs[seasonID];
        view.PreviewImage.Sprite = assets.GetAsset<Sprite>($"preview_{seasonID}");
        view.SeasonUnlockBubble.Active = false;
        // A season with no previous one has nothing to complete first, so its text stays empty.
        view.SeasonUnlockText.Value = seasons.TryGetPreviousSeasonID(seasonID, out var previous)
            ? Format(UnlockTextFormat, season.CompleteEpisodeToUnlock, seasons.GetSeasonConfig(previous).LocalizationKey)
            : "";

        // Null stands for a locked season from here on, and ShowBullets relies on it too.
        int? episode = progress.Data.TryGetProgress(seasonID, out var entry) ? entry.CurrentEpisode : null;
        view.SeasonText.Value = episode is null ? season.LocalizationKey : season.LocalizationKey + Format(EpisodeTextFormat, episode);
        view.ButtonPlay.Node.Active = episode is not null;
        view.Locker.Node.Active = view.ButtonLock.Node.Active = episode is null;
        ShowBullets(season.EpisodesCount, episode);

        view.ButtonPlay.Clicked.Subscribe(_ => Play()).AddTo(view.CompositeDisposable);
        view.ButtonLock.Clicked.Subscribe(_ => ShowUnlockText()).AddTo(view.CompositeDisposable);
        // Without this, a timer still running could touch the bubble after the card is gone.
        _hideTimer.AddTo(view.CompositeDisposable);
    }

    public string SeasonID { get; }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private void ShowBullets(int count, int? current)
    {
        // A current episode past the last one means that the season is finished, so 11 of 10 hides
        // the whole row. Comparing null gives false, so a locked season goes on and gets its dots.
        if (current > count)
        {
            _view.EpisodeBulletsContainer.Active = false;
            return;
        }

        for (var episode = 1; episode <= count; episode++)
        {
            var bullet = _view.EpisodeBulletViewPrefab.Instantiate(_view.EpisodeBulletsContainer).Get<EpisodeBulletView>();
            // The null case has to come first, since the comparisons after it would all be false
            // for null and give the wrong kind of lock. With episode 3 of 5 current, dots 1 and 2
            // are completed, 3 is current, and 4 and 5 are locked.
            bullet.ShowBulletForState(
                current is null ? BulletState.SeasonLocked
                : episode == current ? BulletState.Current
                : episode < current ? BulletState.Completed
                : BulletState.LockedButSeasonUnlocked);
        }
    }

    private void ShowUnlockText()
    {
        _broker.Publish(new MessageClickSeasonLockedButton());
        _view.SeasonUnlockBubble.Active = true;
        // A repeated press restarts the wait: pressed at 0 and again at 2 seconds, the bubble
        // hides at 5, not at 3.
        _hideTimer.Disposable = _view.Wait.Timer(UnlockTextSeconds).Subscribe(_ => _view.SeasonUnlockBubble.Active = false);
    }

    private void Play()
    {
        // Published before the lives are checked, so a press that only opens the window for
        // missing lives is reported too.
        _broker.Publish(new MessageClickSeasonButton());
        if (_currencies.Data.GetAmount(CurrencyType.Life) > 0)
        {
            _launcher.LaunchMostRecentClassicInSeason(SeasonID);
        }
        else
        {
            _windows.OpenInCurrentLayer<WindowNotEnoughLives, WindowNotEnoughLives.Payload>(new());
        }
    }

    public sealed class MessageClickSeasonButton : IMessageActionButton
    {
        /// <summary>
        /// The string is the class's own name, so renaming the class changes what listeners
        /// receive.
        /// </summary>
        public string Placement => nameof(MessageClickSeasonButton);
    }

    public sealed class MessageClickSeasonLockedButton : IMessageActionButton
    {
        public string Placement => nameof(MessageClickSeasonLockedButton);
    }
}
