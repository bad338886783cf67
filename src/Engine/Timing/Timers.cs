namespace WhiskerHeights.Engine.Timing;

/// <summary>
/// Timer streams: one-shot delays (cancel by disposing the handle), and awaitables for the next frame, the next
/// fixed step and N seconds of game time. Delays run in the frame's update phase, after component updates.
/// </summary>
public sealed class Timers
{
    private readonly GameTime time;
    private readonly List<DelayHandle> delays = new();
    private readonly List<DelayHandle> adding = new();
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
    public IDisposable Delay(double seconds, Action action, bool unscaled = false)
    {
        var h = new DelayHandle(this, action, (unscaled ? time.UnscaledTime : time.Time) + seconds, unscaled);
        if (ticking) adding.Add(h); else delays.Add(h);
        return h;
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
                    d.Action();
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
            delays.RemoveAll(static d => d.Cancelled);
            delays.AddRange(adding);
            adding.Clear();
        }
    }

    private sealed class DelayHandle(Timers owner, Action action, double due, bool unscaled) : IDisposable
    {
        public Action Action { get; } = action;
        public double Due { get; } = due;
        public bool Unscaled { get; } = unscaled;
        public bool Cancelled { get; set; }

        public void Dispose()
        {
            Cancelled = true;
            _ = owner;
        }
    }
}
