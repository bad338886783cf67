using System.Diagnostics;

namespace WhiskerHeights.Engine.Timing;

/// <summary>Monotonic wall time from a stopwatch.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch sw = Stopwatch.StartNew();

    public double Seconds => sw.Elapsed.TotalSeconds;
}
