using WhiskerHeights.Engine.Timing;
namespace WhiskerHeights.Game.Framework;

public static partial class Common
{
    /// <summary>
    /// Where timed callbacks go. Start-up sets the engine's timer streams; until then a manual scheduler holds
    /// them (<see cref="DefaultDelays"/>), which fires nothing unless it is advanced.
    /// </summary>
    public static IDelayScheduler DelayScheduler
    {
        get => delayScheduler ?? DefaultDelays;
        set => delayScheduler = value;
    }

    private static IDelayScheduler? delayScheduler;

    /// <summary>The stand-in scheduler used before the engine's timers are wired.</summary>
    public static ManualDelayScheduler DefaultDelays { get; } = new();

    /// <summary>Calls <paramref name="action"/> after <paramref name="second"/> seconds of game time. Dispose the handle to cancel.</summary>
    public static TimerHandle Delay(float second, Action? action) => DelayScheduler.Schedule(second, action ?? NoAction);

    /// <summary>Waits <paramref name="second"/> seconds of game time, then calls <paramref name="action"/> and completes.</summary>
    public static Task TaskDelay(float second, Action? action = null)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        DelayScheduler.Schedule(second, () =>
        {
            try
            {
                action?.Invoke();
                done.SetResult();
            }
            catch (Exception ex)
            {
                done.SetException(ex);
            }
        });
        return done.Task;
    }

    private static void NoAction()
    {
    }
}
