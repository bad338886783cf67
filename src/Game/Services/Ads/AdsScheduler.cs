/*
 * Runs ad callbacks now, on the next frame or after a delay, logging an exception under the given
 * label instead of passing it to the caller.
 */
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Services;

/// <summary>The main thread's routine runner as the ad layer uses it: next-frame calls and delayed reloads.</summary>
internal static class AdsScheduler
{
    public static void NextFrame(Action? action, string what)
    {
        if (action == null) return;
        var world = World.Current;
        // With no world there are no timers, so the action runs before this returns.
        if (world == null)
        {
            Run(action, what);
            return;
        }
        world.Timers.Delay(0, () => Run(action, what));
    }

    public static IDisposable? After(double seconds, Action action, string what)
    {
        var world = World.Current;
        // Null means that nothing was scheduled and the action will not run.
        if (world == null) return null;
        return world.Timers.Delay(seconds, () => Run(action, what));
    }

    public static void Run(Action? action, string what)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception ex) { Log.Exception(ex, what); }
    }
}
