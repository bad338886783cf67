/*
 * Checks which channels and reminders survive in the schedule file: one FileNotificationService
 * writes, then a second one on the same folder shows what was stored. Both share the scratch
 * folder and the manual clock, so they see the same file and the same present time. The writer is
 * flushed or disposed before anything is read back, so that the reader finds a finished file. The
 * in-memory service appears once, for the rule that a reminder needs a registered channel.
 */
using WhiskerHeights.Device;

namespace WhiskerHeights.Device.Tests;

public sealed class DeviceNotificationTests : IDisposable
{
    private readonly StorageScratchFolder data = new();
    /// <summary>
    /// The clock stands still until Advance is called, so time.Now is the same instant when a
    /// reminder is scheduled and when the expected one is built.
    /// </summary>
    private readonly ManualTimeService time = new(new DateTimeOffset(2024, 5, 1, 20, 0, 0, TimeSpan.FromHours(8)));

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Equal arguments must give reminders that are equal by value, because the round-trip test
    /// compares a reread one with a freshly built one.
    /// </summary>
    private static LocalNotification Reminder(DateTimeOffset at, string text) => new()
    {
        Title = "Whisker Heights",
        Text = text,
        FireTime = at,
        SmallIcon = "icon_small",
        LargeIcon = "icon_large",
        Number = 1,
    };

    [Fact]
    public void The_schedule_file_round_trips_channels_and_reminders()
    {
        var service = new FileNotificationService(data.Path, time);
        service.RegisterChannel(new NotificationChannel("Default", "Default", "Notification_1"));
        service.RegisterChannel(new NotificationChannel("Other", "Other", "Notification_2"));
        var id24 = service.Schedule(Reminder(time.Now.AddHours(24), "Come back! 貓"), "Other");
        var id48 = service.Schedule(Reminder(time.Now.AddHours(48), "Cats miss you"), "Other");
        service.Flush();

        var reread = new FileNotificationService(data.Path, time);

        Assert.Equal(["Default", "Other"], reread.Channels.Select(c => c.Id));
        Assert.Equal("Notification_2", reread.Channels[1].Description);
        Assert.Equal([id24, id48], reread.Scheduled.Select(s => s.Id));
        var first = reread.Scheduled[0];
        Assert.Equal("Other", first.ChannelId);
        Assert.Equal(Reminder(time.Now.AddHours(24), "Come back! 貓"), first.Notification);
        // Numbering has to take the stored reminders into account: if it began again after a
        // restart, a new reminder could get the id of one still waiting.
        Assert.NotEqual(id48, reread.Schedule(Reminder(time.Now.AddHours(96), "x"), "Other"));
        reread.Flush();
        Assert.False(File.Exists(reread.FilePath + ".tmp"));
    }

    [Fact]
    public void Cancel_all_clears_the_file_too()
    {
        var service = new FileNotificationService(data.Path, time);
        service.RegisterChannel(new NotificationChannel("Other", "Other", "Notification_2"));
        service.Schedule(Reminder(time.Now.AddHours(24), "a"), "Other");
        service.CancelAllScheduled();
        service.Flush();

        Assert.Empty(new FileNotificationService(data.Path, time).Scheduled);
    }

    [Fact]
    public void Reminders_whose_time_passed_while_closed_are_dropped_on_load()
    {
        var service = new FileNotificationService(data.Path, time);
        service.RegisterChannel(new NotificationChannel("Other", "Other", "Notification_2"));
        service.Schedule(Reminder(time.Now.AddHours(24), "soon"), "Other");
        service.Schedule(Reminder(time.Now.AddHours(96), "later"), "Other");
        service.Dispose();
        // Thirty hours on, the 24-hour reminder is six hours late and the 96-hour one has 66 hours
        // to go, so just the second may load.
        time.Advance(TimeSpan.FromHours(30));

        Assert.Equal(["later"], new FileNotificationService(data.Path, time).Scheduled.Select(s => s.Notification.Text));
    }

    [Fact]
    public void An_unreadable_schedule_is_kept_aside_and_the_service_starts_empty()
    {
        var path = data.Write(FileNotificationService.FileName, "{ not json");

        var service = new FileNotificationService(data.Path, time);

        Assert.Empty(service.Scheduled);
        var kept = Assert.Single(Directory.GetFiles(data.Path, FileNotificationService.FileName + ".unreadable-*"));
        Assert.Equal("{ not json", File.ReadAllText(kept));
        // The text is still at its first path too, so setting it aside makes a copy and loading
        // alone does not overwrite the file.
        Assert.Equal("{ not json", File.ReadAllText(path));
    }

    [Fact]
    public void Scheduling_on_an_unknown_channel_is_an_error()
    {
        var service = new MemoryNotificationService();
        var ex = Assert.Throws<ArgumentException>(() => service.Schedule(Reminder(time.Now, "x"), "Other"));
        Assert.Contains("Other", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_burst_of_changes_leaves_the_file_holding_the_last_state()
    {
        var service = new FileNotificationService(data.Path, time);
        service.RegisterChannel(new NotificationChannel("Other", "Other", "Notification_2"));
        // Each round clears the schedule and adds one reminder, so the file must end with round 50
        // alone, however many writes happened on the way.
        for (int i = 1; i <= 50; i++)
        {
            service.CancelAllScheduled();
            service.Schedule(Reminder(time.Now.AddHours(i), $"reminder {i}"), "Other");
        }
        service.Flush();

        var reread = new FileNotificationService(data.Path, time);
        Assert.Equal(["reminder 50"], reread.Scheduled.Select(s => s.Notification.Text));
        Assert.False(File.Exists(reread.FilePath + ".tmp"));
    }
}
