namespace WhiskerHeights.Game.Framework;

/// <summary>
/// Ticks registered countdowns once per fixed step. A pass walks the list by index, re-reading the count each
/// step; a timer added during a pass is reached in it, and when a timer removes itself the one moving into its
/// place waits for the next pass.
/// </summary>
public sealed class CountdownTicker : ICountdownRegistry
{
    private readonly List<CountdownTimer> timers = new();

    public int Count => timers.Count;

    public bool Contains(CountdownTimer timer) => timers.Contains(timer);

    public void AddToList(CountdownTimer timer)
    {
        if (!timers.Contains(timer)) timers.Add(timer);
    }

    public void RemoveFormList(CountdownTimer timer) => timers.Remove(timer);

    /// <summary>One fixed-step pass.</summary>
    public void FixedUpdateDo()
    {
        for (int i = 0; i < timers.Count; i++)
        {
            var t = timers[i];
            if (t.IsActive() && t.IsEnable()) t.FixedUpdateDo();
        }
    }
}
