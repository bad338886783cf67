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
        timers.Delay(0, Call.For(AdsSystem.Instance.spareCalls, action, what));
    }

    public static TimerHandle After(double seconds, Action action, string what)
    {
        var timers = AdsSystem.Instance.Timers;
        if (timers == null) return default;
        return timers.Delay(seconds, Call.For(AdsSystem.Instance.spareCalls, action, what));
    }

    /// <summary>
    /// One scheduled call and its guard, kept for the next one once it has run (a cancelled call is never run
    /// and never comes back), so a reload or a next-frame call makes no new closure.
    /// </summary>
    internal sealed class Call
    {
        private readonly Stack<Call> spare;
        private readonly Action run;
        private Action? action;
        private string what = "";

        private Call(Stack<Call> spare)
        {
            this.spare = spare;
            run = Invoke;
        }

        public static Action For(Stack<Call> spare, Action action, string what)
        {
            if (!spare.TryPop(out var call)) call = new Call(spare);
            call.action = action;
            call.what = what;
            return call.run;
        }

        private void Invoke()
        {
            var a = action;
            var w = what;
            action = null;
            spare.Push(this);
            Run(a, w);
        }
    }

    public static void Run(Action? action, string what)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception ex) { Log.Exception(ex, what); }
    }
}
