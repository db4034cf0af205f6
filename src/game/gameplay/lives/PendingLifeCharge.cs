using CodeBase.UserData;
using Message;

namespace CodeBase.GameCore;

/// <summary>
/// The saved mark that makes a loss stick if the game is killed in a losing window. Should that window be closed from outside,
/// the episode's outcome clears the mark: a win is free, and giving up has its own charge.
/// </summary>
public sealed class PendingLifeCharge(
    IUserDataProvider<LivesUserModel> lives,
    ISaveTriggerProvider saveTrigger,
    IMessageBrokerService broker) : MessageReceiver<EpisodeWinMessage, EpisodeFinishedMessage, EpisodeAbandonedMessage>(broker)
{
    public void SavePendingChargeLife(bool isPending)
    {
        if (lives.Data.IsPendingChargeLive != isPending)
        {
            lives.Data.IsPendingChargeLive = isPending;
            saveTrigger.RequestSave();
        }
    }

    protected override void OnReceive(EpisodeWinMessage msg) => SavePendingChargeLife(false);

    // A losing window that was waiting for another to close can still arrive after the win.
    protected override void OnReceive(EpisodeFinishedMessage msg) => SavePendingChargeLife(false);

    protected override void OnReceive(EpisodeAbandonedMessage msg) => SavePendingChargeLife(false);
}
