namespace Parlour.Platform;

/// <summary>The device's local notifications.</summary>
public interface INotifications
{
    /// <summary>Cancels those that are scheduled and those on display.</summary>
    void CancelAll();

    void RegisterChannel(NotificationChannel channel);

    void Schedule(ScheduledNotification notification);
}
