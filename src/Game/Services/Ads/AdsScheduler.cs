using WhiskerHeights.Engine.Timing;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Services;

/// <summary>The main thread's routine runner as the ad layer uses it: next-frame calls and delayed reloads.</summary>
internal static class AdsScheduler
{
    public static void NextFrame(Action? action, string what)
    {
        if (action == null) return;
        var timers = AdsSystem.Instance.Timers;
        if (timers == null)
        {
            Run(action, what);
            return;
        }
        timers.Delay(0, () => Run(action, what));
    }

    public static TimerHandle After(double seconds, Action action, string what)
    {
        var timers = AdsSystem.Instance.Timers;
        if (timers == null) return default;
        return timers.Delay(seconds, () => Run(action, what));
    }

    public static void Run(Action? action, string what)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception ex) { Log.Exception(ex, what); }
    }
}
