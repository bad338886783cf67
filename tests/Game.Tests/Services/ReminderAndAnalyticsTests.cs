/*
 * Follows reminders and analytics events from the running game to the in-memory device services
 * that record them. The reminder tests pause and resume the world and read what is still
 * scheduled; the analytics tests call AnalyticsSystem directly and read the events and user id.
 * All but the first start from a fully started game, while that one stops at Prepare to cover a
 * pause that comes too early.
 */
using WhiskerHeights.Device;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Services;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Services;

public class ReminderAndAnalyticsTests
{
    /// <summary>
    /// The caller owns the returned harness and has to dispose of it.
    /// </summary>
    private static GameHostHarness StartedGame()
    {
        var h = new GameHostHarness().Start();
        h.WaitUntil(() => GameSystem.Instance.IsInitialEnded, 1200, "start-up");
        return h;
    }

    [Fact]
    public void Pausing_before_start_up_schedules_nothing()
    {
        using var h = new GameHostHarness().Prepare();
        // The asset station is up, so a reminder asked for too early would really be scheduled.
        _ = WhiskerHeights.Game.Framework.ResourceStation.Instance;
        MobileNotification.DoNotification();
        MobileNotification.CancelPush();
        // Frames are run before the lists are read, so a reminder scheduled a little late would be
        // caught too.
        h.RunFrames(2);
        var notes = (MemoryNotificationService)h.Devices.Notifications;
        Assert.Empty(notes.Scheduled);
        Assert.Equal(0, notes.DisplayedCancelCount);
        Assert.DoesNotContain(h.LogCapture.Lines, l => l.Level == WhiskerHeights.Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public void Pause_resume_pause_leaves_exactly_three_reminders_on_the_other_channel()
    {
        using var h = StartedGame();
        var notes = (MemoryNotificationService)h.Devices.Notifications;
        Assert.Equal(["Default", "Other"], notes.Channels.Select(c => c.Id));

        h.World.Pause(true);
        h.RunFrames(2);
        h.World.Pause(false);
        h.RunFrames(2);
        // Resuming has to clear the reminders of the first pause; otherwise the second pause would
        // add to them and the count of three below would not hold.
        Assert.Empty(notes.Scheduled);
        h.World.Pause(true);
        h.RunFrames(2);

        Assert.Equal(3, notes.Scheduled.Count);
        Assert.All(notes.Scheduled, n => Assert.Equal("Other", n.ChannelId));
        var now = h.Devices.Time.Now;
        // Two frames have passed since the pause, so each fire time is a moment less than its full
        // hours away. Rounding brings 23.999 back to 24.
        Assert.Equal([24.0, 48.0, 96.0], notes.Scheduled.Select(n => Math.Round((n.Notification.FireTime - now).TotalHours)));
        Assert.All(notes.Scheduled, n =>
        {
            Assert.False(string.IsNullOrWhiteSpace(n.Notification.Title));
            Assert.False(string.IsNullOrWhiteSpace(n.Notification.Text));
            Assert.Equal(1, n.Notification.Number);
        });
    }

    [Fact]
    public void Ad_events_set_the_user_id_once_and_carry_their_place_in_the_name()
    {
        using var h = StartedGame();
        var analytics = (RecordingAnalytics)h.Devices.Analytics;
        // Development builds carry the developer keys with the cheat switch on; a player's build does not.
        if (WhiskerHeights.Game.Player.Debugger.Exists) WhiskerHeights.Game.Player.Debugger.Instance.cancheat = false;
        int before = analytics.Events.Count;

        AnalyticsSystem.WatchAds_Money();
        AnalyticsSystem.FinishAds_Money();
        AnalyticsSystem.WatchAds_Revive();

        Assert.Equal(["WatchAds_Money", "FinishAds_Money", "WatchAds_Revive"], analytics.Events.Skip(before).Select(e => e.Name));
        // This is the total since the game was created, not a difference, so start-up and the
        // three events together may set the id only once.
        Assert.Equal(1, analytics.UserIdSetCount);
        Assert.Equal(h.Devices.App.DeviceId, analytics.UserId);
    }

    [Fact]
    public void The_cheat_switch_sends_nothing_and_never_sets_the_user_id()
    {
        using var h = StartedGame();
        var analytics = (RecordingAnalytics)h.Devices.Analytics;
        // Cleared so that an id already set during start-up cannot be the reason why the count
        // stays the same.
        AnalyticsSystem.IsInit = false;
        int before = analytics.Events.Count;
        int idsBefore = analytics.UserIdSetCount;
        // Switched on only after the counts are taken, and directly before the call under test.
        WhiskerHeights.Game.Player.Debugger.Instance.cancheat = true;

        AnalyticsSystem.WatchAds_Gift();

        Assert.Equal(before, analytics.Events.Count);
        Assert.Equal(idsBefore, analytics.UserIdSetCount);
    }
}
