namespace WhiskerHeights.Engine.Timing;

/// <summary>
/// Timer streams: one-shot delays (cancel by disposing the handle), and awaitables for the next frame, the next
/// fixed step and N seconds of game time. Delays run in the frame's update phase, after component updates. A delay
/// that has fired or was cancelled is kept for a later call, so steady play schedules without making new objects.
/// </summary>
public sealed class Timers
{
    private readonly GameTime time;
    private readonly List<DelaySlot> delays = new();
    private readonly List<DelaySlot> adding = new();
    private readonly Stack<DelaySlot> spare = new();
    private List<TaskCompletionSource> frameWaiters = new();
    private List<TaskCompletionSource> fixedWaiters = new();
    private List<TaskCompletionSource> spareWaiters = new();
    private bool ticking;

    internal Timers(GameTime time) => this.time = time;

    /// <summary>Number of delays waiting to fire.</summary>
    public int ActiveDelays => delays.Count + adding.Count;

    /// <summary>
    /// Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time (or unscaled time).
    /// Dispose the handle to cancel it. A zero delay fires in the next update phase.
    /// </summary>
    public TimerHandle Delay(double seconds, Action action, bool unscaled = false)
    {
        if (!spare.TryPop(out var slot)) slot = new DelaySlot();
        slot.Action = action;
        slot.Due = (unscaled ? time.UnscaledTime : time.Time) + seconds;
        slot.Unscaled = unscaled;
        slot.Cancelled = false;
        if (ticking) adding.Add(slot); else delays.Add(slot);
        return new TimerHandle(slot);
    }

    /// <summary>Completes in the next frame's update phase.</summary>
    public Task NextFrame()
    {
        var tcs = new TaskCompletionSource();
        frameWaiters.Add(tcs);
        return tcs.Task;
    }

    /// <summary>Completes at the end of the next fixed step.</summary>
    public Task NextFixedStep()
    {
        var tcs = new TaskCompletionSource();
        fixedWaiters.Add(tcs);
        return tcs.Task;
    }

    /// <summary>Completes after <paramref name="seconds"/> of game time.</summary>
    public Task Seconds(double seconds, bool unscaled = false)
    {
        var tcs = new TaskCompletionSource();
        Delay(seconds, tcs.SetResult, unscaled);
        return tcs.Task;
    }

    internal void TickFixed()
    {
        if (fixedWaiters.Count == 0) return;
        var list = fixedWaiters;
        fixedWaiters = spareWaiters;
        spareWaiters = list;
        foreach (var w in list) w.TrySetResult();
        list.Clear();
    }

    internal void TickFrame()
    {
        if (frameWaiters.Count > 0)
        {
            var list = frameWaiters;
            frameWaiters = spareWaiters;
            spareWaiters = list;
            foreach (var w in list) w.TrySetResult();
            list.Clear();
        }
        if (delays.Count == 0 && adding.Count == 0) return;
        ticking = true;
        try
        {
            for (int i = 0; i < delays.Count; i++)
            {
                var d = delays[i];
                if (d.Cancelled) continue;
                double now = d.Unscaled ? time.UnscaledTime : time.Time;
                if (now + 1e-9 < d.Due) continue;
                d.Cancelled = true;
                try
                {
                    d.Action!();
                }
                catch (Exception ex)
                {
                    Logging.Log.Exception(ex, "Delayed call failed");
                }
            }
        }
        finally
        {
            ticking = false;
            // Fired and cancelled delays leave the list in order and wait for later calls, under a new generation
            // so that the handles given out for them no longer reach them.
            int kept = 0;
            for (int i = 0; i < delays.Count; i++)
            {
                var d = delays[i];
                if (d.Cancelled)
                {
                    d.Generation++;
                    d.Action = null;
                    spare.Push(d);
                }
                else
                {
                    delays[kept++] = d;
                }
            }
            delays.RemoveRange(kept, delays.Count - kept);
            delays.AddRange(adding);
            adding.Clear();
        }
    }
}
