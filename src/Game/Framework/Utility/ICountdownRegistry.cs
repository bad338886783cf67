namespace WhiskerHeights.Game.Framework;

/// <summary>
/// Where a running <see cref="CountdownTimer"/> registers for fixed-step ticks: the frame dispatcher's list.
/// <see cref="CountdownTicker"/> is a stand-in with the same pass rules.
/// </summary>
public interface ICountdownRegistry
{
    /// <summary>Adds the timer unless it is already listed.</summary>
    void AddToList(CountdownTimer timer);

    /// <summary>Removes the timer if it is listed.</summary>
    void RemoveFormList(CountdownTimer timer);
}
