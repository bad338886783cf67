namespace WhiskerHeights.Device;

/// <summary>Notifications kept in memory: the test double, and the base of the file-backed service.</summary>
public class MemoryNotificationService : INotificationService
{
    private readonly List<NotificationChannel> channels = new();
    private readonly List<ScheduledNotification> scheduled = new();
    private int nextId = 1;

    public IReadOnlyList<NotificationChannel> Channels => channels;

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    /// <summary>How many times displayed notifications were cleared.</summary>
    public int DisplayedCancelCount { get; private set; }

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        int i = channels.FindIndex(c => c.Id == channel.Id);
        if (i >= 0) channels[i] = channel;
        else channels.Add(channel);
        Changed();
    }

    public int Schedule(LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!channels.Exists(c => c.Id == channelId))
            throw new ArgumentException($"Notification channel \"{channelId}\" is not registered.", nameof(channelId));
        var id = nextId++;
        scheduled.Add(new ScheduledNotification(id, channelId, notification));
        Changed();
        return id;
    }

    public void CancelAllScheduled()
    {
        scheduled.Clear();
        Changed();
    }

    public void CancelAllDisplayed() => DisplayedCancelCount++;

    /// <summary>Called after every change; the file-backed service writes its schedule here.</summary>
    protected virtual void Changed()
    {
    }

    /// <summary>Replaces the state with one read back from storage.</summary>
    protected void Restore(IEnumerable<NotificationChannel> savedChannels, IEnumerable<ScheduledNotification> savedSchedule)
    {
        channels.Clear();
        channels.AddRange(savedChannels);
        scheduled.Clear();
        scheduled.AddRange(savedSchedule);
        nextId = 1;
        foreach (var s in scheduled) nextId = Math.Max(nextId, s.Id + 1);
    }
}
