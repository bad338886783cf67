using WhiskerHeights.Engine.Timing;

namespace WhiskerHeights.Game.Framework;

/// <summary>Timed callbacks on the engine's timer streams (game time).</summary>
public sealed class TimersDelayScheduler : IDelayScheduler
{
    private readonly Timers timers;

    public TimersDelayScheduler(Timers timers) => this.timers = timers;

    public TimerHandle Schedule(float seconds, Action action) => timers.Delay(seconds, action);
}
