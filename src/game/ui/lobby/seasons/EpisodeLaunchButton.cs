/*
 * Passes its press to the injected launcher, with the first season's ID whichever season was
 * opened last, so Construct must run before Execute.
 */
using CodeBase.UserData;
using DravikUIManagement;
using Infrastructure;

namespace CodeBase.Lobby.Views;

/// <summary>Starts the current episode of the first season.</summary>
public sealed class EpisodeLaunchButton : ActionButton
{
    private IEpisodeLauncher _launcher = null!;

    [Inject]
    public void Construct(IEpisodeLauncher launcher) => _launcher = launcher;

    protected override void Execute() => _launcher.LaunchMostRecentClassicInSeason(GameProgressFacade.FirstSeasonID);
}
