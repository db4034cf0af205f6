/*
 * Derives the phase of the current episode from the game's messages and counts the wins, which
 * Check compares with the saved progress. Enter alone sets the phase: it throws if the step
 * doesn't start from the expected phase, and then tells the subscribers of PhaseChanged. An
 * instance serves one launch, as its constructor reads the starting count and subscribes to that
 * launch's broker.
 */
using CodeBase.GameCore;
using CodeBase.GameCore.EpisodeTimer;
using CodeBase.UserData;
using DravikUIManagement;
using Infrastructure;
using Message;

namespace TrinketTrail.Tools;

/// <summary>
/// Running follows only None, Won and Lost follow only Running, and None follows anything but
/// Running.
/// </summary>
internal enum EpisodePhase
{
    None,
    Running,
    Won,
    Lost,
}

/// <summary>Follows the episodes of one launch: each ends exactly once, and only a win moves the progress on.</summary>
internal sealed class EpisodeCourse
{
    private readonly TestGame _game;
    private readonly Tally _tally;
    /// <summary>
    /// Noted when a losing window opens and read when the loss is reported, so the window has to
    /// come first.
    /// </summary>
    private string _lossKind = "";
    private int _completedEpisodes;

    public EpisodeCourse(TestGame game, Tally tally)
    {
        (_game, _tally) = (game, tally);
        // The baseline to which each win adds one; a loss leaves it alone, so progress gained by
        // losing fails in Check.
        _completedEpisodes = CompletedEpisodes;
        var broker = game.Resolve<IMessageBrokerService>();
        broker.Receive<IEpisodeProgressMessage>().Subscribe(OnProgress);
        broker.Receive<IStateEnteredMessage>().Subscribe(_ => Leave());
        broker.Receive<WindowBeginOpeningMessage>().Subscribe(opening => OnWindow(opening.BaseWindow));
    }

    public event Action<EpisodePhase>? PhaseChanged;

    public EpisodePhase Phase { get; private set; }

    private int CompletedEpisodes => _game.Saved<GameProgressFacade>().TotalCompletedEpisodes();

    public void Check() =>
        InvariantException.Require(CompletedEpisodes == _completedEpisodes, "The completed episodes don't agree with the wins.");

    private void OnProgress(IEpisodeProgressMessage message)
    {
        switch (message)
        {
            case EpisodeStartedMessage:
                Enter(EpisodePhase.Running, from: EpisodePhase.None);
                break;
            case EpisodeWinMessage:
                _completedEpisodes++;
                _tally.Add($"win: {message.EpisodeSettings.SeasonEpisode.Season}");
                Enter(EpisodePhase.Won, from: EpisodePhase.Running);
                break;
            case EpisodeLoseMessage or EpisodeAbandonedMessage:
                // Only a played-out loss has a window that names its kind; an abandoned episode is
                // tallied as given up.
                _tally.Add($"loss: {(message is EpisodeLoseMessage ? _lossKind : "given up")}");
                Enter(EpisodePhase.Lost, from: EpisodePhase.Running);
                break;
        }
    }

    private void OnWindow(BaseWindow window)
    {
        if (window is WindowOutOfSlots or WindowOutOfTime)
        {
            InvariantException.Require(Phase == EpisodePhase.Running, $"{window.Node.Name} opens in an episode that is {Phase}.");
            _lossKind = window is WindowOutOfSlots ? "out of slots" : "out of time";
        }
    }

    /// <summary>
    /// Runs on every state the game enters. Passing the present phase as the expected one lets
    /// Enter succeed, so subscribers hear None even if it was None already.
    /// </summary>
    private void Leave()
    {
        InvariantException.Require(Phase != EpisodePhase.Running, "An episode was left neither won nor lost.");
        Enter(EpisodePhase.None, from: Phase);
    }

    private void Enter(EpisodePhase phase, EpisodePhase from)
    {
        InvariantException.Require(Phase == from, $"An episode went from {Phase} to {phase}.");
        Phase = phase;
        // The phase is set before the event, so a handler that reads Phase sees the new one.
        PhaseChanged?.Invoke(phase);
    }
}
