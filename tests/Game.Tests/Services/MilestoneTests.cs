/*
 * Drives the started headless game to check two things it sends out: analytics events for score
 * milestones and calls to the vibration motor. Each test builds its own harness, waits until
 * GameSystem reports that start-up has ended, acts through the game's static systems and then
 * reads the recording device service behind them.
 */
using WhiskerHeights.Device;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Services;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Services;

public class MilestoneTests
{
    // The shipped milestone table: "10" has MaxScore 10 and CumScore 0, "100" has both at 100, "0" and "11" are no rows.
    [Theory]
    [InlineData(0, 0, new string[0])]
    [InlineData(11, 11, new string[0])]
    [InlineData(10, 10, new[] { "MaxScore: 10" })]
    [InlineData(100, 100, new[] { "MaxScore: 100", "CumScore: 100" })]
    [InlineData(12, 100, new[] { "CumScore: 100" })]
    public void A_milestone_is_sent_only_for_a_row_with_a_non_zero_number(long best, long cumulative, string[] expected)
    {
        using var h = new GameHostHarness().Start();
        h.WaitUntil(() => GameSystem.Instance.IsInitialEnded, 1200, "start-up");
        // With the cheat switch on no event would be sent, and every row that expects one would
        // fail.
        if (Debugger.Exists) Debugger.Instance.cancheat = false;
        PlayerDataSystem.Instance.SetProgress(eGetWay.MaxScore, best);
        PlayerDataSystem.Instance.SetProgress(eGetWay.CumScore, cumulative);
        var analytics = (RecordingAnalytics)h.Devices.Analytics;
        // Taken just before the calls so that events from start-up stay out of the comparison.
        int before = analytics.Events.Count;

        // Both tasks must already be complete on return, since no frame is run before the events
        // are read. MaxScore goes first, which fixes the order expected for 100 and 100.
        Assert.True(AnalyticsSystem.MaxScore().IsCompletedSuccessfully);
        Assert.True(AnalyticsSystem.CumScore().IsCompletedSuccessfully);

        Assert.Equal(expected, analytics.Events.Skip(before).Select(e => e.Name));
    }

    [Fact]
    public void With_vibration_turned_off_no_vibration_is_asked_for()
    {
        using var h = new GameHostHarness().Start();
        h.WaitUntil(() => GameSystem.Instance.IsInitialEnded, 1200, "start-up");
        var motor = (RecordingVibrator)h.Devices.Vibrator;

        PlayerPrefsSystem.IsCloseVibration = true;
        GameSystem.Instance.Vibrate();
        GameSystem.Instance.SetVibration(true);
        Assert.Equal(0, motor.VibrateCount);

        PlayerPrefsSystem.IsCloseVibration = false;
        GameSystem.Instance.SetVibration(true);
        // The count of 1 covers the whole test, so the calls made while vibration was closed added
        // nothing.
        Assert.Equal((1, 25, -1), (motor.VibrateCount, motor.LastMilliseconds, motor.LastAmplitude));
    }
}
