namespace WhiskerHeights.Device;

/// <summary>Local notifications: channels, scheduled reminders, cancel all.</summary>
public interface INotificationService
{
    IReadOnlyList<NotificationChannel> Channels { get; }

    /// <summary>Notifications waiting to fire, in scheduling order.</summary>
    IReadOnlyList<ScheduledNotification> Scheduled { get; }

    /// <summary>Adds or replaces a channel by id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification on a registered channel and returns its id.</summary>
    /// <exception cref="ArgumentException">The channel is not registered.</exception>
    int Schedule(LocalNotification notification, string channelId);

    /// <summary>Removes every scheduled notification.</summary>
    void CancelAllScheduled();

    /// <summary>Removes every notification already shown (none stay on a desktop).</summary>
    void CancelAllDisplayed();
}
