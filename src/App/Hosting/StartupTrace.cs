using System.Diagnostics;

namespace WhiskerHeights.App.Hosting;

/// <summary>
/// Set <see cref="Variable"/> to 1 and each step of the start prints to the standard error when it is reached:
/// milliseconds since the process started, the thread, the step. For finding what the first interactive frame
/// waits for; off, a step costs one test of a flag.
/// </summary>
internal static class StartupTrace
{
    public const string Variable = "WHISKER_STARTUP_TRACE";

    /// <summary>Whether steps are printed (a step whose text is built is built only then).</summary>
    public static readonly bool Enabled = Environment.GetEnvironmentVariable(Variable) == "1";
    private static readonly DateTime ProcessStarted = Enabled ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    public static void Step(string step)
    {
        if (!Enabled) return;
        double ms = (DateTime.UtcNow - ProcessStarted).TotalMilliseconds;
        Console.Error.WriteLine(FormattableString.Invariant($"start-trace {ms,7:0.0} ms [{Environment.CurrentManagedThreadId}] {step}"));
    }
}
