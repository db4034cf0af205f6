using CodeBase.GameCore.EpisodeTimer;
using DravikUIManagement;
using Message;
using R3;

namespace CodeBase.GameCore;

public interface IEpisodeLoseHandler
{
    /// <summary>Needs the episode's panel to be bound.</summary>
    void InitializeOnEpisodeStart(IEpisodeSettings episodeSettings);
}

/// <summary>Opens the out-of-slots window when the panel is stuck: once for each deadlock, as soon as a window can open.</summary>
public sealed class EpisodeLoseHandler(
    IInventoryViewModelProvider inventory,
    IInventoryModelProvider model,
    IGameDeadlockProvider deadlocks,
    IWindowsService windows,
    IMessageBrokerService broker,
    Waits sceneWaits) : IEpisodeLoseHandler, IDisposable
{
    /// <summary>Long enough for the player to see an undone item fly back.</summary>
    private const float ReturnFlightSeconds = 0.6f;

    private WaitScope _episode = sceneWaits.NewScope();
    private BaseWindow? _lossWindow;

    private bool IsShown => _lossWindow is WindowOutOfSlots { IsDestroyed: false };

    // The out-of-time window is not replaced: the player would be left in an episode whose time has run out.
    private bool CanOpen => !windows.IsWindowOpening && _lossWindow is not { IsDestroyed: false };

    public void InitializeOnEpisodeStart(IEpisodeSettings episodeSettings)
    {
        _episode.Dispose();
        _episode = sceneWaits.NewScope();
        inventory.GetViewModel().FilledMax.Subscribe(_ => Lose(episodeSettings).Forget()).AddTo(_episode);
        broker.Receive<WindowBeginOpeningMessage>().Subscribe(OnWindowOpening).AddTo(_episode);
        broker.Receive<IWindowEventMessage>().Subscribe(message => LookAgain(message, episodeSettings).Forget()).AddTo(_episode);
        broker.Receive<EpisodeWinMessage>().Subscribe(_ => _episode.Dispose()).AddTo(_episode);
        broker.Receive<IEpisodeLeftMessage>().Subscribe(_ => _episode.Dispose()).AddTo(_episode);
    }

    public void Dispose() => _episode.Dispose();

    private async Task Lose(IEpisodeSettings settings)
    {
        if (!CanOpen)
        {
            await _episode.Wait.Until(() => CanOpen || IsShown);
        }

        if (!IsShown && deadlocks.IsDeadlock(out var status))
        {
            broker.Publish(new EpisodeDeadlockMessage(settings, status));
            windows.OpenInCurrentLayer<WindowOutOfSlots, WindowOutOfSlots.Payload>(new(settings));
        }
    }

    /// <summary>The window can go while the panel stays stuck: one undo was too few, or all windows were closed by force.</summary>
    private async Task LookAgain(IWindowEventMessage message, IEpisodeSettings settings)
    {
        if (message is WindowClosingFinishedMessage { BaseWindow: WindowOutOfSlots } or AllWindowsForceClosedMessage)
        {
            var wait = _episode.Wait;
            await wait.Seconds(ReturnFlightSeconds);
            await wait.Until(inventory.GetViewModel().AnyItemNotAnimating);

            // A triple that has just landed leaves the panel in the next pass.
            if (model.Get().CalculateSlotsAboutToRemoveOnThisFrame() == 0)
            {
                await Lose(settings);
            }
        }
    }

    private void OnWindowOpening(WindowBeginOpeningMessage message)
    {
        if (message.BaseWindow is WindowOutOfSlots or WindowOutOfTime)
        {
            _lossWindow = message.BaseWindow;
        }
    }
}
