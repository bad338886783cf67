/*
 * Checks how awaits, fire-and-forget tasks and timers behave when a world is stepped by hand. Each
 * test makes its own world, starts some waiting work, then advances frames or seconds and compares
 * what ran and when. Awaited work comes back through the world's synchronization context, which a
 * frame drains between its animation and render phases, so nothing resumes until the test steps
 * the world. The ordered call lists are the evidence for that order.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Timing;

namespace WhiskerHeights.Engine.Tests;

public class CoreAsyncTests
{
    private static readonly Task<int> Cached = Task.FromResult(42);

    private sealed class CachedLookup : Component
    {
        public List<string> Calls { get; } = new();

        protected internal override void Update()
        {
            // Three frames are stepped, so this guard keeps the lookup to a single run and gives
            // the log a known frame number.
            if (World.Time.FrameCount != 2) return;
            Run().Forget("cached lookup");
            Calls.Add("after call");
        }

        private async Task Run()
        {
            // Awaiting a completed task does not yield, so the rest of this method runs before Run
            // returns to Update. That is why "resumed" is logged ahead of "after call".
            int v = await Cached;
            Calls.Add($"resumed {v} in frame {World.Time.FrameCount}");
        }
    }

    [Fact]
    public void An_await_on_a_cached_result_continues_at_once_in_the_same_frame()
    {
        var world = TestWorld.Make();
        var c = world.Object("c").AddComponent<CachedLookup>();
        world.Frames(3);
        Assert.Equal(["resumed 42 in frame 2", "after call"], c.Calls);
    }

    [Fact]
    public void An_await_completed_during_a_frame_resumes_in_that_frames_drain()
    {
        var world = TestWorld.Make();
        var calls = new List<string>();
        world.AnimationPhase += () => calls.Add("animation");
        world.RenderPhase += () => calls.Add("render");
        // The flag stops SetResult from running the rest of Wait inline inside the tween phase.
        // The continuation is posted to the world's context instead, so the test observes the
        // drain and not the completion itself.
        var tcs = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Wait().Forget();
        world.Frames(2);
        // Subscribed after two full frames, so the source completes in frame 3. The expected list
        // shows the resume after that frame's animation and before its render.
        world.TweenPhase += Complete;
        world.Frames(1);

        Assert.Equal(["animation", "render", "animation", "render", "animation", "resumed in frame 3", "render"], calls);

        async Task Wait()
        {
            await tcs.Task;
            calls.Add($"resumed in frame {world.Time.FrameCount}");
        }

        void Complete()
        {
            // Unsubscribes before completing, because a second SetResult on the same source would
            // throw.
            world.TweenPhase -= Complete;
            tcs.SetResult();
        }
    }

    [Fact]
    public void Work_finished_on_another_thread_resumes_on_the_game_thread_in_the_next_drain()
    {
        var world = TestWorld.Make();
        int gameThread = Environment.CurrentManagedThreadId;
        var tcs = new TaskCompletionSource();
        int resumedOn = -1;
        long resumedFrame = -1;
        // The await in Wait captures whatever context is current when it runs, so the world's
        // context must already be installed on this thread.
        Assert.Same(world.Context, SynchronizationContext.Current);
        Wait().Forget();

        var worker = new Thread(tcs.SetResult);
        worker.Start();
        // Joining guarantees that the completion has happened before the next check. The value is
        // still -1 there because the continuation only sits in the world's queue until a frame
        // drains it.
        worker.Join();
        Assert.Equal(-1, resumedOn);
        world.Frames(1);
        Assert.Equal(gameThread, resumedOn);
        Assert.Equal(1, resumedFrame);

        async Task Wait()
        {
            await tcs.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            resumedFrame = world.Time.FrameCount;
        }
    }

    /// <summary>
    /// With failLater false the lambda throws before its first await; with true it throws after
    /// resuming in a later frame. An async lambda stores both exceptions in its task, so both must
    /// reach the log and the event.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_fire_and_forget_task_is_logged(bool failLater)
    {
        using var log = new LogScope();
        var world = TestWorld.Make();
        Exception? reported = null;
        void OnFail(Exception ex) => reported = ex;
        GameTask.UnhandledException += OnFail;
        try
        {
            GameTask.Run(async () =>
            {
                if (failLater) await world.Timers.NextFrame();
                throw new InvalidOperationException("the bag is empty");
            }, "Open bag");
            world.Frames(2);
        }
        finally
        {
            // The event is static, so a handler left on it would go on receiving failures from
            // other tests.
            GameTask.UnhandledException -= OnFail;
        }

        // The predicate counts only matching lines, so unrelated log output does not break the
        // test, while a failure logged twice does.
        var line = Assert.Single(log.Sink.Lines, l => l.Message.Contains("Open bag failed"));
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("the bag is empty", line.Message);
        Assert.IsType<InvalidOperationException>(reported);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_delay_fires_once_unless_its_handle_is_disposed(bool dispose, int expectedCalls)
    {
        var world = TestWorld.Make();
        int calls = 0;
        var handle = world.Timers.Delay(0.1, () => calls++);
        world.Frames(3);
        // Relies on three test frames adding up to less than the 0.1 second delay.
        Assert.Equal(0, calls);
        if (dispose) handle.Dispose();
        // Half a second is five times the delay, so a timer that wrongly repeated would push the
        // count above one.
        world.Seconds(0.5);
        Assert.Equal(expectedCalls, calls);
        Assert.Equal(0, world.Timers.ActiveDelays);
    }

    [Fact]
    public void A_handle_kept_after_its_delay_fired_cancels_nothing_later()
    {
        var world = TestWorld.Make();
        var calls = new List<string>();
        var first = world.Timers.Delay(0, () => calls.Add("first"));
        world.Frames(2);
        // The next delay may be served by the same kept delay object as the first.
        var second = world.Timers.Delay(0.1, () => calls.Add("second"));
        // The first delay has already fired, so its handle is stale. Disposing it must leave the
        // second delay running even if both share one delay object.
        first.Dispose();
        Assert.NotEqual(first, second);
        world.Seconds(0.5);
        Assert.Equal(["first", "second"], calls);
        // Disposing a handle whose delay has fired, or a default handle that never had one, must
        // do nothing and not throw.
        second.Dispose();
        default(TimerHandle).Dispose();
    }

    [Fact]
    public void Delays_scheduled_and_fired_in_steady_play_allocate_nothing()
    {
        var world = TestWorld.Make();
        int calls = 0;
        // One delegate is created up front and reused, so the measured rounds do not count a new
        // closure for each delay.
        Action tick = () => calls++;
        void Round()
        {
            world.Timers.Delay(0, tick);
            // This delay is cancelled before it can fire, so each round adds one call, not two: 50
            // + 200 rounds give 250.
            world.Timers.Delay(1, tick).Dispose();
            world.Frames(1);
        }
        // Warm-up rounds let kept objects and collections reach their working size before the byte
        // count starts.
        for (int i = 0; i < 50; i++) Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Round();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(250, calls);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Waiting_seconds_of_game_time_resumes_when_they_have_passed()
    {
        var world = TestWorld.Make();
        double resumedAt = -1;
        // Wait runs up to its await during this call, so the half second is counted from before
        // the first step.
        Wait().Forget();
        world.Seconds(0.45);
        Assert.Equal(-1, resumedAt);
        world.Seconds(0.1);
        // By now about 0.55 seconds have passed. Resuming happens on a frame boundary, so the time
        // may overshoot 0.5 by up to one frame; 1e-6 absorbs rounding.
        Assert.InRange(resumedAt, 0.5, 0.5 + TestWorld.Frame + 1e-6);

        async Task Wait()
        {
            await world.Timers.Seconds(0.5);
            resumedAt = world.Time.Time;
        }
    }
}
