using System.Diagnostics;
using System.Globalization;

namespace WhiskerHeights.Bench;

/// <summary>
/// Process start to the first interactive main-menu frame of the real executable, against a bare raylib window's
/// start, each the median of a few runs under the same display.
/// </summary>
internal static class StartupBench
{
    private const int Runs = 5;

    public static Dictionary<string, object> Run()
    {
        string game = GameDll();
        string self = typeof(StartupBench).Assembly.Location;
        var gameTimes = new List<double>();
        var bareTimes = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            // A new folder each round means no start can reuse data saved by an earlier one.
            string data = Path.Combine(Path.GetTempPath(), "wh-bench-start-" + Guid.NewGuid().ToString("N"));
            var g = Measure(["dotnet", game, "--data-dir", data, "--frames", "3000"], probe: true);
            var b = Measure(["dotnet", self, "bare-window"], probe: false);
            if (g is double gv) gameTimes.Add(gv);
            if (b is double bv) bareTimes.Add(bv);
        }
        // Median needs at least one value, and the ratio needs both sides, so an empty side yields
        // no figures at all.
        if (gameTimes.Count == 0 || bareTimes.Count == 0)
        {
            Console.Error.WriteLine("start-up figures skipped: the windows did not open");
            return new Dictionary<string, object>();
        }
        double gm = Median(gameTimes), bm = Median(bareTimes);
        return new Dictionary<string, object>
        {
            ["startupRatio"] = Math.Round(gm / bm, 3),
            ["startupMs"] = Math.Round(gm, 1),
            ["bareWindowStartupMs"] = Math.Round(bm, 1),
        };
    }

    /// <summary>
    /// The game as its README runs it: the App's own build output of this configuration (which carries the
    /// precompiled code), else the copy beside the bench.
    /// </summary>
    public static string GameDll()
    {
        // bench/WhiskerHeights.Bench/bin/<Configuration>/<tfm>/
        var tfmDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var repo = tfmDir.Parent?.Parent?.Parent?.Parent?.Parent;
        if (repo != null && tfmDir.Parent != null)
        {
            string appBin = Path.Combine(repo.FullName, "src", "App", "bin", tfmDir.Parent.Name, tfmDir.Name, "whisker-heights.dll");
            if (File.Exists(appBin)) return appBin;
        }
        return Path.Combine(AppContext.BaseDirectory, "whisker-heights.dll");
    }

    private static double? Measure(string[] command, bool probe)
    {
        var env = probe ? new Dictionary<string, string> { ["WHISKER_STARTUP_PROBE"] = "1" } : null;
        string? ms = WindowProcess.Line(WindowProcess.Run(command, env, TimeSpan.FromMinutes(2)), "startup-ms=");
        return ms == null ? null : double.Parse(ms, CultureInfo.InvariantCulture);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        // Sorts the caller's list in place. Five values give the third; if one run failed, four
        // values give the upper of the middle two, with no averaging.
        return values[values.Count / 2];
    }
}
