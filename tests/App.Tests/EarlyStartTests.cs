/*
 * Checks two things that overlap with the window opening: a world started and stepped on a worker
 * thread, and a key-value store handed out before its database is open. The world tests follow one
 * order: Begin starts the worker, Join ends it and rethrows its failure, and only then does
 * TakeOverThread claim the world for the test's thread. The store tests pass in a task that yields
 * the real store, once succeeding and once already failed.
 */
using WhiskerHeights.App.Hosting;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Engine.Timing;

namespace WhiskerHeights.App.Tests;

/// <summary>The game's start on its own thread while the window opens, and the save store handed out while it opens.</summary>
public sealed class EarlyStartTests
{
    [Fact]
    public void Frames_run_on_the_worker_until_the_stop_condition_then_the_world_is_handed_back()
    {
        var world = new World();
        int startThread = 0, stepThread = 0;
        world.LateUpdatePhase += () => stepThread = Environment.CurrentManagedThreadId;
        // The last argument is asked with the number of frames run so far, so this worker stops
        // once five are done.
        var early = new EarlyStart(world, new ManualClock(), () => startThread = Environment.CurrentManagedThreadId,
            ran => ran >= 5);

        early.Begin();
        Assert.True(early.Wait(10_000), "the worker did not stop at its condition");
        early.Join();
        world.TakeOverThread();

        // Both counters must be exactly 5: the worker runs no extra frame after its condition
        // holds, and each frame it counts is one step of the world.
        Assert.Equal((5L, 5L), (early.Frames, world.Time.FrameCount));
        Assert.NotEqual(Environment.CurrentManagedThreadId, startThread);
        Assert.Equal(startThread, stepThread);
        Assert.True(early.IsDone);
    }

    [Fact]
    public void A_failing_start_is_rethrown_by_join_and_runs_no_frame()
    {
        var world = new World();
        var early = new EarlyStart(world, new ManualClock(), () => throw new InvalidDataException("table broken"), _ => false);

        early.Begin();
        // Assert.Throws accepts only the exact type, so Join must rethrow the start's own
        // exception and not an AggregateException around it.
        var ex = Assert.Throws<InvalidDataException>(early.Join);
        world.TakeOverThread();

        Assert.Equal("table broken", ex.Message);
        Assert.Equal(0, early.Frames);
    }

    [Fact]
    public void Stop_ends_a_start_that_would_otherwise_run_on()
    {
        var world = new World();
        var early = new EarlyStart(world, new ManualClock(), () => { }, _ => false);

        early.Begin();
        // Let the worker step at least once first: a busy machine may take a while to schedule its thread.
        SpinWait.SpinUntil(() => early.Frames > 0, TimeSpan.FromSeconds(20));
        // The condition never holds, so this 20 ms wait has to time out; the Join after it is what
        // makes the worker stop.
        Assert.False(early.Wait(20), "the worker stopped by itself");
        early.Join();
        world.TakeOverThread();

        Assert.True(early.IsDone);
        Assert.True(early.Frames > 0);
    }

    [Fact]
    public void A_deferred_store_reads_and_writes_the_database_once_it_has_opened()
    {
        using var dir = new TempDir();
        string file = dir.File("prefs.db");
        using (var store = new DeferredKeyValueStore(Task.Run(() => HealingKeyValueStore.Open(file, () => DateTimeOffset.UnixEpoch))))
        {
            store.SetInt("Coins", 12);
            store.SetString("Lang", "JP");
            store.ThrowIfFailed();
        }
        // The first store is disposed by now, so a second one reading the same file shows that the
        // values reached the database and not just memory.
        using var reopened = new SqliteKeyValueStore(file);
        Assert.Equal((12, "JP"), (reopened.GetInt("Coins"), reopened.GetString("Lang")));
    }

    [Fact]
    public void A_database_that_cannot_open_fails_its_first_use_and_the_end_of_start_up()
    {
        using var dir = new TempDir();
        string file = dir.File("prefs.db");
        // A damaged file heals itself; what is left to fail is the open itself (a folder that vanished, say).
        var store = new DeferredKeyValueStore(Task.FromException<HealingKeyValueStore>(new KeyValueStoreException(file, "cannot be opened")));
        var log = new CaptureSink();
        Log.AddSink(log);
        try
        {
            // The task has already failed, so the first read must surface its exception with its
            // own type, and ThrowIfFailed must report it again afterwards.
            Assert.Throws<KeyValueStoreException>(() => store.GetInt("Coins"));
            Assert.Throws<KeyValueStoreException>(store.ThrowIfFailed);
            // Disposing must not throw though there is no database to close; it logs the warning
            // checked below, so the sink has to be attached still.
            store.Dispose();
        }
        finally
        {
            // The log is static and shared with other tests, so the sink is removed even when an
            // assertion fails.
            Log.RemoveSink(log);
        }
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("never opened", StringComparison.Ordinal));
        Assert.False(File.Exists(file), "nothing was created in its place");
    }
}
