namespace WhiskerHeights.Engine.Device;

/// <summary>The contents of the schedule file: registered channels and notifications waiting to fire.</summary>
internal sealed class NotificationSchedule
{
    public List<NotificationChannel> Channels { get; set; } = new();

    public List<ScheduledNotification> Scheduled { get; set; } = new();
}
