namespace WhiskerHeights.Device;

/// <summary>A notification waiting to fire, with the id the service gave it and its channel.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
