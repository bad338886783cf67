using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace WhiskerHeights.App.Hosting;

/// <summary>
/// Watches a windowed run from its first interactive frame on, for the benchmark: the wall time between presented
/// frames, the garbage collections and the bytes the frame thread allocated meanwhile, and the resident memory a
/// minute in and at the end. Recording a frame only writes into a preallocated buffer, so watching costs the run
/// nothing it would notice. Printed as one <c>frame-probe=</c> JSON line at exit.
/// </summary>
internal sealed class FrameProbe
{
    /// <summary>Set to 1, the app watches its frames this way and prints the summary at exit.</summary>
    public const string Variable = "WHISKER_FRAME_PROBE";

    /// <summary>Seconds after the first interactive frame at which the "after a minute" memory is read.</summary>
    public const double SettledSeconds = 60;

    // An hour of frames at 60 per second; later frames are counted but not timed.
    private readonly float[] frameMs = new float[60 * 60 * 60];
    private readonly double settledSeconds;
    private readonly double hitchMs;
    private int timed;
    private long frames;
    private long firstTicks;
    private long lastTicks;
    private long settledRssKiB = -1;
    private long startAllocated;
    private long probeAllocated;
    private readonly int[] startCollections = new int[3];

    // When the long frames came, and the resident memory every half minute, for a closer look (seconds from the
    // first interactive frame; a few kept at most).
    private readonly double[] hitchAt = new double[64];
    private int hitches;
    private readonly long[] rssEveryHalfMinute = new long[240];
    private int rssSamples;

    /// <param name="settledSeconds">When the "after a minute" memory is read.</param>
    /// <param name="targetFps">The rate frames are paced to; a frame longer than two of its frames is a hitch.</param>
    public FrameProbe(double settledSeconds = SettledSeconds, int targetFps = 60)
    {
        this.settledSeconds = settledSeconds;
        hitchMs = 2 * 1000.0 / targetFps;
    }

    /// <summary>A probe when the environment asks for one, else null.</summary>
    public static FrameProbe? FromEnvironment()
    {
        string? value = Environment.GetEnvironmentVariable(Variable);
        if (value == null) return null;
        // "1" reads the settled memory after a minute; a number of seconds reads it then instead (short runs).
        if (value == "1") return new FrameProbe();
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0) return new FrameProbe(s);
        Console.Error.WriteLine($"whisker-heights: {Variable} must be 1 or a number of seconds, not '{value}'; frames are not watched.");
        return null;
    }

    /// <summary>Whether the first interactive frame was seen.</summary>
    public bool Started => firstTicks != 0;

    /// <summary>Call right after each interactive frame is presented.</summary>
    public void FramePresented()
    {
        long now = Stopwatch.GetTimestamp();
        if (firstTicks == 0)
        {
            firstTicks = lastTicks = now;
            for (int g = 0; g < 3; g++) startCollections[g] = GC.CollectionCount(g);
            startAllocated = GC.GetAllocatedBytesForCurrentThread();
            return;
        }
        frames++;
        double ms = Stopwatch.GetElapsedTime(lastTicks, now).TotalMilliseconds;
        if (timed < frameMs.Length) frameMs[timed++] = (float)ms;
        lastTicks = now;
        double sinceFirst = Stopwatch.GetElapsedTime(firstTicks, now).TotalSeconds;
        if (ms > hitchMs && hitches < hitchAt.Length) hitchAt[hitches++] = Math.Round(sinceFirst, 2);
        if (settledRssKiB < 0 && sinceFirst >= settledSeconds)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            settledRssKiB = ProcStatusKiB("VmRSS");
            probeAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        if (rssSamples < rssEveryHalfMinute.Length && sinceFirst >= rssSamples * 30)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            rssEveryHalfMinute[rssSamples++] = ProcStatusKiB("VmRSS");
            probeAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>The summary line, taken when the run ends (before anything is torn down).</summary>
    public string Summary()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - startAllocated - probeAllocated;
        var sorted = new float[timed];
        Array.Copy(frameMs, sorted, timed);
        Array.Sort(sorted);
        var summary = new SortedDictionary<string, object>(StringComparer.Ordinal)
        {
            ["frames"] = frames,
            ["seconds"] = Math.Round(Started ? Stopwatch.GetElapsedTime(firstTicks, lastTicks).TotalSeconds : 0, 3),
            ["frameTimeP50Ms"] = Math.Round(Percentile(sorted, 0.50), 3),
            ["frameTimeP99Ms"] = Math.Round(Percentile(sorted, 0.99), 3),
            ["frameTimeMaxMs"] = Math.Round(timed > 0 ? sorted[^1] : 0, 3),
            ["gen0"] = GC.CollectionCount(0) - startCollections[0],
            ["gen1"] = GC.CollectionCount(1) - startCollections[1],
            ["gen2"] = GC.CollectionCount(2) - startCollections[2],
            ["allocBytesPerFrame"] = frames > 0 ? Math.Round((double)allocated / frames, 2) : 0,
            ["settledRssKiB"] = settledRssKiB,
            ["endRssKiB"] = ProcStatusKiB("VmRSS"),
            ["peakRssKiB"] = ProcStatusKiB("VmHWM"),
            ["managedHeapKiB"] = GC.GetTotalMemory(false) / 1024,
            ["hitchFrames"] = CountOver(sorted, (float)hitchMs),
            ["hitchesAtSeconds"] = hitchAt[..hitches],
            ["rssKiBEveryHalfMinute"] = rssEveryHalfMinute[..rssSamples],
        };
        return "frame-probe=" + JsonSerializer.Serialize(summary);
    }

    private static int CountOver(float[] sorted, float ms)
    {
        int n = 0;
        foreach (var t in sorted)
        {
            if (t > ms) n++;
        }
        return n;
    }

    /// <summary>The nearest-rank percentile of sorted values; 0 for none.</summary>
    public static double Percentile(float[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>A size field of /proc/self/status in KiB; -1 where there is no such file (not Linux).</summary>
    public static long ProcStatusKiB(string field)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith(field, StringComparison.Ordinal) || line.Length <= field.Length || line[field.Length] != ':') continue;
                var parts = line[(field.Length + 1)..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return long.Parse(parts[0], CultureInfo.InvariantCulture);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"whisker-heights: cannot read /proc/self/status: {ex.Message}");
        }
        return -1;
    }
}
