using DravikUIManagement;
using Infrastructure;
using Message;

namespace CodeBase.GameCore;

public enum ExitReason
{
    Lose = 0,
    GiveUp = 1,
}

/// <summary>Ends the running episode without a win.</summary>
public interface IConfirmLoseCommand
{
    void Execute();
}

/// <summary>Announces the loss, which costs the life, closes every window and then leaves the episode.</summary>
public abstract class ConfirmLoseCommand(
    ExitReason exitReason,
    bool chargeLife,
    IWindowsService windows,
    IOpenedEpisodeProvider openedEpisode,
    IMessageBrokerService broker) : IConfirmLoseCommand
{
    public void Execute()
    {
        if (!openedEpisode.IsEpisodeOpened(out var settings))
        {
            return;
        }

        if (exitReason == ExitReason.GiveUp)
        {
            broker.Publish(new EpisodeAbandonedMessage(settings, chargeLife));
        }
        else
        {
            broker.Publish(new EpisodeLoseMessage(settings, chargeLife));
        }

        windows.ForceCloseAllOpenWindowsImmediately();
        Leave(settings);
    }

    protected abstract void Leave(IEpisodeSettings settings);
}
