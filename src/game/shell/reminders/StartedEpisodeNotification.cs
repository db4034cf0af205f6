using DravikPushNotifications;
using Infrastructure;

namespace CodeBase.Notifications;

/// <summary>Comes when an episode was left unfinished. It is not among the reminders that the game schedules.</summary>
public sealed class StartedEpisodeNotification(IOpenedEpisodeProvider episodes, IClock clock) : NotificationInfo
{
    private static readonly TimeSpan Delay = TimeSpan.FromHours(8);

    public override int ID => 10;

    public override string Title => "Finish the level!";

    public override string Body => "Finish passing the current level to unlock new exciting worlds!";

    public override bool MustBeSent() => episodes.IsEpisodeOpened(out _);

    public override DateTime GetNextPushTime() => clock.Now + Delay;
}
