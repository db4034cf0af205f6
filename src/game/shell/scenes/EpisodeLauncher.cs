using System.Diagnostics.CodeAnalysis;
using CodeBase.GameCore;
using CodeBase.UserData;
using Dravik.Core;
using Infrastructure.Loader;
using Message;

namespace Infrastructure;

public interface IEpisodeLauncher
{
    void Launch(IEpisodeSettings episodeSettings);

    /// <summary>Starts the episode that the player has reached in an unlocked season.</summary>
    void LaunchMostRecentClassicInSeason(string season);
}

public interface IEpisodeExit
{
    /// <summary>Leaves the episode for the lobby.</summary>
    void Exit();
}

public interface IOpenedEpisodeProvider
{
    /// <summary>An episode is open from the moment that its content is loaded until the next one's is, or until it is left.</summary>
    bool IsEpisodeOpened([NotNullWhen(true)] out IEpisodeSettings? episodeSettings);
}

/// <summary>
/// The one place that starts and leaves episodes. While a switch is under way it ignores requests for another; once a switch
/// has failed, the next request is carried out.
/// </summary>
public sealed class EpisodeLauncher(
    IGameStateMachine machine,
    IUserDataProvider<GameProgressFacade> progress,
    IMessageBrokerService broker,
    IEpisodeSettingsFactory settingsFactory,
    ISaveTriggerProvider saveTrigger,
    ILoaderOverlayService overlay)
    : MessageReceiver<GameStateEnteredMessage, LobbyStateEnteredMessage>(broker), IEpisodeLauncher, IEpisodeExit, IOpenedEpisodeProvider
{
    private IEpisodeSettings? _episodeSettings;
    private bool _isSwitching;

    private bool IsSwitching => _isSwitching && !overlay.HasFailed;

    public void Launch(IEpisodeSettings episodeSettings)
    {
        if (!IsSwitching)
        {
            _isSwitching = true;
            machine.Enter<GameSceneState, GameScenePayload>(new(episodeSettings));
        }
    }

    public void LaunchMostRecentClassicInSeason(string season)
    {
        if (!progress.Data.TryGetProgress(season, out var seasonProgress))
        {
            throw new InvalidOperationException($"The season {season} is not unlocked.");
        }

        Launch(settingsFactory.Create<EpisodeSettingsClassic>(season, seasonProgress.CurrentEpisode));
    }

    public void Exit()
    {
        if (!IsSwitching)
        {
            _isSwitching = true;
            machine.Enter<LobbySceneState, LobbyScenePayload>(default);
            _episodeSettings = null;
        }
    }

    public bool IsEpisodeOpened([NotNullWhen(true)] out IEpisodeSettings? episodeSettings) =>
        (episodeSettings = _episodeSettings) is not null;

    protected override void OnReceive(GameStateEnteredMessage msg)
    {
        _isSwitching = false;
        _episodeSettings = msg.EpisodeSettings;
        progress.Data.EpisodeHistory.LastOpenedSeasonEpisode = msg.EpisodeSettings.SeasonEpisode;
        saveTrigger.RequestSave();
    }

    protected override void OnReceive(LobbyStateEnteredMessage msg) => _isSwitching = false;
}
