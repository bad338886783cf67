using WhiskerHeights.Engine.Timing;
namespace WhiskerHeights.Game.Framework;

/// <summary>
/// One-shot timed callbacks in game time, fired on the main thread. The engine's timer streams implement it;
/// <see cref="ManualDelayScheduler"/> is a stand-in driven by hand.
/// </summary>
public interface IDelayScheduler
{
    /// <summary>Calls <paramref name="action"/> once, <paramref name="seconds"/> of game time from now. Disposing the handle first cancels it.</summary>
    TimerHandle Schedule(float seconds, Action action);
}
