using WhiskerHeights.Engine.Timing;
namespace WhiskerHeights.Game.Framework;

/// <summary>
/// Timed callbacks that fire when <see cref="Advance"/> moves time past them, earliest first (ties in the order
/// they were scheduled). A callback scheduled while advancing with a zero delay fires in the same call.
/// </summary>
public sealed class ManualDelayScheduler : IDelayScheduler
{
    private readonly List<Entry> pending = new();
    private long sequence;

    /// <summary>Game time so far, seconds.</summary>
    public double Now { get; private set; }

    public int PendingCount => pending.Count;

    public TimerHandle Schedule(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var entry = new Entry(this, Now + Math.Max(0, seconds), sequence++, action);
        pending.Add(entry);
        return new TimerHandle(entry);
    }

    /// <summary>Moves time on by <paramref name="seconds"/>, firing every callback that falls due.</summary>
    public void Advance(double seconds)
    {
        double target = Now + Math.Max(0, seconds);
        while (true)
        {
            Entry? next = null;
            foreach (var e in pending)
            {
                if (e.Due <= target + 1e-9 && (next is null || e.Due < next.Due || (e.Due == next.Due && e.Seq < next.Seq))) next = e;
            }
            if (next is null) break;
            pending.Remove(next);
            Now = Math.Max(Now, next.Due);
            next.Action();
        }
        Now = target;
    }

    /// <summary>Fires everything pending, however far away, in order.</summary>
    public void RunAll()
    {
        while (pending.Count > 0)
        {
            double latest = pending.Max(e => e.Due);
            Advance(latest - Now);
        }
    }

    private sealed class Entry : IDisposable
    {
        private readonly ManualDelayScheduler owner;

        public Entry(ManualDelayScheduler owner, double due, long seq, Action action)
        {
            this.owner = owner;
            Due = due;
            Seq = seq;
            Action = action;
        }

        public double Due { get; }
        public long Seq { get; }
        public Action Action { get; }

        public void Dispose() => owner.pending.Remove(this);
    }
}
