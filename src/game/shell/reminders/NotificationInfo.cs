namespace DravikPushNotifications;

/// <summary>One reminder. Its condition, time and texts are read anew whenever it is scheduled.</summary>
public abstract class NotificationInfo
{
    /// <summary>Scheduling under an ID replaces what was scheduled under it before.</summary>
    public abstract int ID { get; }

    public abstract string Title { get; }

    public abstract string Body { get; }

    public virtual bool Repeats => false;

    /// <summary>Read only when it <see cref="Repeats"/>. The smallest time span means none.</summary>
    public virtual TimeSpan RepeatIntervalAndroidOnly => TimeSpan.MinValue;

    public virtual bool MustBeSent() => true;

    /// <summary>In the device's local time.</summary>
    public abstract DateTime GetNextPushTime();
}

/// <summary>Shows how a repeating reminder is written: this one comes every day at ten.</summary>
public sealed class ExampleNotification(IClock clock) : NotificationInfo
{
    public override int ID => 0;

    public override string Title => "Message Daily";

    public override string Body => "Some Text body";

    public override bool Repeats => true;

    public override TimeSpan RepeatIntervalAndroidOnly => TimeSpan.FromHours(24);

    public override DateTime GetNextPushTime() => clock.Now.Date.AddDays(1).AddHours(10);
}
