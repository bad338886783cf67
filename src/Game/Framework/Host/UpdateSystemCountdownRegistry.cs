/*
 * Remembers one dispatcher entry per countdown, so the object given to UpdateSystem for removal is
 * the same one that was added. A timer that is itself an IUpdateMono is its own entry; any other
 * gets a forwarding Entry.
 */
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Framework;

/// <summary>Puts running countdowns on the frame dispatcher's list, so they tick with its fixed-step pass.</summary>
public sealed class UpdateSystemCountdownRegistry : ICountdownRegistry
{
    private readonly Dictionary<CountdownTimer, IUpdateMono> entries = new();

    public void AddToList(CountdownTimer timer)
    {
        if (!entries.TryGetValue(timer, out var entry))
        {
            entry = timer as IUpdateMono ?? new Entry(timer);
            entries[timer] = entry;
        }
        UpdateSystem.Instance.AddToList(entry);
    }

    public void RemoveFormList(CountdownTimer timer)
    {
        // The entry stays in the dictionary after removal, so adding the timer again reuses it.
        if (!entries.TryGetValue(timer, out var entry)) return;
        if (UpdateSystem.Exists) UpdateSystem.Instance.RemoveFormList(entry);
    }

    private sealed class Entry(CountdownTimer timer) : IUpdateMono
    {
        public void UpdateDo() => timer.UpdateDo();

        public void FixedUpdateDo() => timer.FixedUpdateDo();

        public bool IsEnable() => timer.IsEnable();

        public bool IsActive() => timer.IsActive();
    }
}
