/*
 * Drives countdown timers by hand, tick by tick, and checks when their end, start and periodic
 * callbacks run. A timer enters the static registry when started and leaves it when it ends or is
 * stopped; each FixedUpdateDo call takes 0.02 seconds off it. Most tests use the plain ticker, and
 * one repeats the ordering check on the game's own update system, so both registries keep the same
 * rule.
 */
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Tests.Utility;

/// <summary>
/// The registry is static, so xUnit must not run these tests beside others that touch it; classes
/// in one collection run one after another.
/// </summary>
[Collection(Tests.Player.PlayerStateCollection.Name)]
public sealed class CountdownTimerTests : IDisposable
{
    private readonly CountdownTicker ticker = new();

    public CountdownTimerTests()
    {
        CountdownTimer.Registry = ticker;
    }

    /// <summary>
    /// A fresh ticker is installed, so timers left running by a test cannot reach the next one.
    /// </summary>
    public void Dispose() => CountdownTimer.Registry = new CountdownTicker();

    /// <summary>
    /// Returns the number of the tick, counted from 1, after which the condition first holds, or -1
    /// if the limit is reached.
    /// </summary>
    private static int TicksUntil(CountdownTicker ticker, Func<bool> done, int limit = 10_000)
    {
        for (int i = 1; i <= limit; i++)
        {
            ticker.FixedUpdateDo();
            if (done()) return i;
        }
        return -1;
    }

    [Fact]
    public void Five_seconds_end_once_on_the_250th_tick_and_stop()
    {
        int ends = 0;
        var timer = new CountdownTimer(5, -1, () => ends++);
        timer.Start();
        Assert.Equal(250, TicksUntil(ticker, () => ends > 0));
        Assert.False(timer.IsCDIng);
        Assert.Equal(0, ticker.Count);
        for (int i = 0; i < 10; i++) ticker.FixedUpdateDo();
        Assert.Equal(1, ends);
        Assert.Equal(0m, timer.RemainSecond);

        timer.Start();   // no reset: already at zero, it ends on the next tick
        ticker.FixedUpdateDo();
        Assert.Equal(2, ends);
    }

    [Fact]
    public void Restart_begins_again_without_a_second_registration()
    {
        int starts = 0;
        var timer = new CountdownTimer(1, -1);
        timer.SetStartRecall(() => starts++);
        timer.Start();
        for (int i = 0; i < 20; i++) ticker.FixedUpdateDo();
        // Twenty ticks of 0.02 take 0.4 off one second; decimal arithmetic keeps this exact.
        Assert.Equal(0.6m, timer.RemainSecond);
        timer.ReStart();
        Assert.Equal(1m, timer.RemainSecond);
        Assert.Equal(1, ticker.Count);
        Assert.Equal(2, starts);
        Assert.Equal(1m, timer.RemainderPercent);
    }

    [Fact]
    public void Periodic_callback_runs_each_interval_and_every_tick_at_one_step()
    {
        int seconds = 0;
        var timer = new CountdownTimer(3, -1, null, 1, () => seconds++);
        timer.Start();
        // 149 ticks are 2.98 seconds, just short of the third interval, which falls on the same
        // tick as the end.
        for (int i = 0; i < 149; i++) ticker.FixedUpdateDo();
        Assert.Equal(2, seconds);
        TicksUntil(ticker, () => !timer.IsCDIng);
        Assert.Equal(3, seconds);

        var fills = new List<decimal>();
        // Declared before it is built because its own callback reads it.
        CountdownTimer ring = null!;
        ring = new CountdownTimer(0.1m, 0.1m, null, 0.02m, () => fills.Add(ring.RemainderPercent));
        ring.Start();
        TicksUntil(ticker, () => !ring.IsCDIng);
        Assert.Equal(new[] { 0.8m, 0.6m, 0.4m, 0.2m, 0m }, fills);
    }

    [Fact]
    public void A_timer_that_stops_itself_lets_the_next_one_wait_a_pass()
    {
        var order = new List<string>();
        var first = new CountdownTimer(0.02m, -1, () => order.Add("first"));
        var second = new CountdownTimer(1, -1, null, 0.02m, () => order.Add("second"));
        first.Start();
        second.Start();
        // The first timer ends and unregisters during this pass, so the second is skipped until
        // the next one, although its interval is also a single tick.
        ticker.FixedUpdateDo();
        Assert.Equal(new[] { "first" }, order);
        ticker.FixedUpdateDo();
        Assert.Equal(new[] { "first", "second" }, order);
        second.Dispose();
        Assert.Equal(0, ticker.Count);
    }

    [Fact]
    public void On_the_frame_dispatcher_a_timer_that_ends_leaves_at_once_and_the_next_one_misses_that_pass()
    {
        var world = new World();
        var system = new GameObject("UpdateSystem", world).AddComponent<UpdateSystem>();
        UpdateSystem.Instance = system;
        CountdownTimer.Registry = new UpdateSystemCountdownRegistry();
        var order = new List<string>();
        var first = new CountdownTimer(0.02m, -1, () => order.Add("first"));
        var second = new CountdownTimer(1, -1, null, 0.02m, () => order.Add("second"));
        first.Start();
        second.Start();

        system.FixedUpdateDo();
        Assert.Equal(["first"], order);
        // The ended timer has already left the list when the pass returns.
        Assert.Equal([second], system.UpdateMonos);

        system.FixedUpdateDo();
        Assert.Equal(["first", "second"], order);
        second.Stop();
        Assert.Empty(system.UpdateMonos);
    }

    [Fact]
    public void Set_end_recall_replaces_and_add_appends()
    {
        var calls = new List<int>();
        var timer = new CountdownTimer(0.02m, -1, () => calls.Add(1));
        timer.AddEndRecall(() => calls.Add(2));
        timer.Start();
        ticker.FixedUpdateDo();
        // Replacing drops both earlier callbacks, so the second run adds only 3.
        timer.SetEndRecall(() => calls.Add(3));
        timer.ReStart();
        ticker.FixedUpdateDo();
        Assert.Equal(new[] { 1, 2, 3 }, calls);
    }
}
