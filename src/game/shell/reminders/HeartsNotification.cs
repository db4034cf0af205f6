using CodeBase.GameCore;
using DravikPushNotifications;

namespace CodeBase.Notifications;

/// <summary>Comes half an hour after the lives have refilled. It is not among the reminders that the game schedules.</summary>
public sealed class HeartsNotification(IFullLivesTimeProvider lives, IClock clock) : NotificationInfo
{
    private static readonly TimeSpan Delay = TimeSpan.FromMinutes(30);

    public override int ID => 0;

    public override string Title => "Back in the game!";

    public override string Body => "Your hearts are fully restored!";

    public override bool MustBeSent() => lives.TryGetTimeToFullAutoIncrement(out _);

    public override DateTime GetNextPushTime() =>
        lives.TryGetTimeToFullAutoIncrement(out var untilFull) ? clock.Now + untilFull + Delay : DateTime.MinValue;
}
