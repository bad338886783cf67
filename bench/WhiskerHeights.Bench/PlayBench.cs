using System.Globalization;
using System.Text.Json;

namespace WhiskerHeights.Bench;

/// <summary>
/// The real game in its window, played by the built-in player for ten minutes, against a bare raylib window in the
/// same run: how evenly its frames come (wall time between presented frames, from the first interactive frame on),
/// what collections and garbage the play causes, its peak memory against the bare window's, and how much its memory
/// grows between the end of the first minute and the end.
/// </summary>
internal static class PlayBench
{
    /// <summary>The rate the game paces its window to (there is no vsync under Xvfb, so this is what frames keep).</summary>
    public const int TargetFps = 60;

    /// <summary>The played time the default run measures, in seconds after the first interactive frame.</summary>
    public const double DefaultSeconds = 600;

    /// <summary>Where the memory growth is measured from: the end of the first minute (or the run's first tenth, when shorter than ten minutes).</summary>
    public static double SettledSeconds(double playSeconds) => Math.Min(60, playSeconds / 10);

    private const double BareHoldSeconds = 5;

    public static Dictionary<string, object> Run(double playSeconds)
    {
        string data = Path.Combine(Path.GetTempPath(), "wh-bench-play-" + Guid.NewGuid().ToString("N"));
        var env = new Dictionary<string, string>
        {
            ["WHISKER_FRAME_PROBE"] = SettledSeconds(playSeconds).ToString("R", CultureInfo.InvariantCulture),
        };
        // A second more than measured: the limit counts from process start, the measurement from the menu.
        string seconds = (playSeconds + 1).ToString("R", CultureInfo.InvariantCulture);
        string? probe = WindowProcess.Line(
            WindowProcess.Run(["dotnet", StartupBench.GameDll(), "--data-dir", data, "--autoplay", "--seconds", seconds], env,
                TimeSpan.FromSeconds(playSeconds + 180)),
            "frame-probe=");
        string? bare = WindowProcess.Line(
            WindowProcess.Run(["dotnet", typeof(PlayBench).Assembly.Location, "bare-window", BareHoldSeconds.ToString("R", CultureInfo.InvariantCulture)],
                null, TimeSpan.FromMinutes(2)),
            "peak-rss-kib=");
        if (probe == null)
        {
            Console.Error.WriteLine("play figures skipped: the game's window did not report its frames");
            return new Dictionary<string, object>();
        }
        var p = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(probe)!;
        double p50 = p["frameTimeP50Ms"].GetDouble(), p99 = p["frameTimeP99Ms"].GetDouble();
        var result = new Dictionary<string, object>
        {
            ["playSeconds"] = p["seconds"].GetDouble(),
            ["frameTimeP50Ms"] = p50,
            ["frameTimeP99Ms"] = p99,
            ["frameTimeMaxMs"] = p["frameTimeMaxMs"].GetDouble(),
            ["frameTailRatio"] = p50 > 0 ? Math.Round(p99 / p50, 3) : 0,
            ["hitchFrames"] = p["hitchFrames"].GetInt64(),
            ["gcCountPlay"] = new SortedDictionary<string, long>(StringComparer.Ordinal)
            {
                ["gen0"] = p["gen0"].GetInt64(),
                ["gen1"] = p["gen1"].GetInt64(),
                ["gen2"] = p["gen2"].GetInt64(),
            },
            ["allocBytesPerFrameWindow"] = p["allocBytesPerFrame"].GetDouble(),
            ["peakRssMiB"] = Math.Round(p["peakRssKiB"].GetInt64() / 1024.0, 1),
            ["rssGrowthMiB"] = Math.Round((p["endRssKiB"].GetInt64() - p["settledRssKiB"].GetInt64()) / 1024.0, 2),
            ["managedHeapMiB"] = Math.Round(p["managedHeapKiB"].GetInt64() / 1024.0, 1),
        };
        if (bare != null && long.TryParse(bare, NumberStyles.Integer, CultureInfo.InvariantCulture, out long bareKiB) && bareKiB > 0)
        {
            result["bareWindowPeakRssMiB"] = Math.Round(bareKiB / 1024.0, 1);
            result["peakRssRatio"] = Math.Round(p["peakRssKiB"].GetInt64() / (double)bareKiB, 3);
        }
        else
        {
            Console.Error.WriteLine("peakRssRatio skipped: the bare window did not report its memory");
        }
        return result;
    }

    /// <summary>This process's peak resident memory in KiB (-1 off Linux).</summary>
    public static long PeakRssKiB()
    {
        if (!File.Exists("/proc/self/status")) return -1;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        return -1;
    }
}
