namespace WhiskerHeights.Engine.Timing;

/// <summary>
/// The handle of a one-shot delay: disposing it before the delay fires cancels the call. The timer streams keep
/// their delays and hand them out again once fired or cancelled, so a handle carries the use it was made for: one
/// kept after its delay is over cancels nothing, even when the same delay object already serves a newer call.
/// Another scheduler's own handle can be wrapped as well. The default handle stands for no delay.
/// </summary>
public readonly struct TimerHandle : IDisposable, IEquatable<TimerHandle>
{
    private readonly object? target;
    private readonly int generation;

    internal TimerHandle(DelaySlot slot)
    {
        target = slot;
        generation = slot.Generation;
    }

    /// <summary>Wraps a handle of another scheduler; disposing this one disposes it.</summary>
    public TimerHandle(IDisposable handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        target = handle;
        generation = 0;
    }

    /// <summary>True for the default handle, which stands for no delay.</summary>
    public bool IsNone => target == null;

    /// <summary>Cancels the delay if it has not fired yet; a no-op once it has, or for the default handle.</summary>
    public void Dispose()
    {
        if (target is DelaySlot slot) slot.Cancel(generation);
        else (target as IDisposable)?.Dispose();
    }

    public bool Equals(TimerHandle other) => ReferenceEquals(target, other.target) && generation == other.generation;

    public override bool Equals(object? obj) => obj is TimerHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(target, generation);

    public static bool operator ==(TimerHandle left, TimerHandle right) => left.Equals(right);

    public static bool operator !=(TimerHandle left, TimerHandle right) => !left.Equals(right);
}

/// <summary>One delay of the timer streams, used again for later calls; each use has its own generation.</summary>
internal sealed class DelaySlot
{
    public Action? Action;
    public double Due;
    public bool Unscaled;
    public bool Cancelled;
    public int Generation;

    public void Cancel(int generation)
    {
        if (generation == Generation) Cancelled = true;
    }
}
