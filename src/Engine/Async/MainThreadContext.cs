using System.Collections.Concurrent;

namespace WhiskerHeights.Engine.Async;

/// <summary>
/// The game thread's synchronization context: every await resumes on the game thread, in the frame's
/// continuation phase. Work posted from other threads is queued the same way.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    /// <summary>Number of continuations waiting for the next drain.</summary>
    public int Pending => queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this) d(state);
        else throw new NotSupportedException("Send from another thread would block the game thread; use Post.");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs queued continuations, including those queued while draining, up to a bound per frame.</summary>
    public void Drain(int maxItems = 100_000)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            for (int i = 0; i < maxItems && queue.TryDequeue(out var item); i++)
            {
                try
                {
                    item.Callback(item.State);
                }
                catch (Exception ex)
                {
                    Logging.Log.Exception(ex, "Unhandled exception in a continuation");
                }
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
