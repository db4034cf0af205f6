/*
 * Supplies reminders that fall a whole number of days after they are scheduled. The base class
 * derives the time from Days and gives default texts, which the subclasses replace. Only the
 * one-day reminder sets a condition: it looks up the season after the player's last one and is
 * sent only if there is one.
 */
using CodeBase.Seasons;
using CodeBase.UserData;
using DravikPushNotifications;

namespace CodeBase.Notifications;

/// <summary>Calls the player back some whole days after leaving.</summary>
public abstract class EveryDayNotification(IClock clock) : NotificationInfo
{
    public abstract int Days { get; }

    public override string Title => "Come back!";

    public override string Body => "We miss you! Get in the game and see what's changed!";

    /// <summary>
    /// Keeps the time of day of the call: scheduled on Monday at 18:20, the three-day reminder is
    /// due on Thursday at 18:20.
    /// </summary>
    public override DateTime GetNextPushTime() => clock.Now.AddDays(Days);
}

/// <summary>Names the season that unlocks next, while there is one.</summary>
public sealed class EveryDayNotificationDay1(ISeasonConfigsProvider seasons, IUserDataProvider<GameProgressFacade> progress, IClock clock)
    : EveryDayNotification(clock)
{
    public override int ID => 1;

    public override int Days => 1;

    public override string Title => "One step away!";

    public override string Body => $"🙌You're almost to the {NextSeason?.LocalizationKey}. Why not do it now?🙌";

    /// <summary>
    /// Looked up anew at each read. It goes by the last key of the progress dictionary, so it
    /// depends on the order in which the keys come. Null when there is no progress or no season
    /// follows.
    /// </summary>
    private ISeasonConfig? NextSeason =>
        progress.Data.EpisodesProgressClassicDictionary.Keys.LastOrDefault() is { } last && seasons.TryGetNextSeasonID(last, out var next)
            ? seasons.GetSeasonConfig(next)
            : null;

    public override bool MustBeSent() => NextSeason is not null;
}

public sealed class EveryDayNotificationDay3(IClock clock) : EveryDayNotification(clock)
{
    public override int ID => 3;

    public override int Days => 3;

    public override string Title => "😢Come back!😢";

    public override string Body => "We missed you! Ready for new adventures?🤩";
}

public sealed class EveryDayNotificationDay7(IClock clock) : EveryDayNotification(clock)
{
    public override int ID => 7;

    public override int Days => 7;

    public override string Title => "😭It’s been too long!😭";

    public override string Body => "It's been a whole week! The game world awaits your return.";
}
