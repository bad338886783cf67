/*
 * Times the start of the game and of a bare window as separate processes and reports both medians
 * and their ratio. Run alternates the two for several rounds, Measure launches one process and
 * reads the startup-ms line it prints, and GameDll finds the game to launch. A launch that yields
 * no such line is left out of the medians.
 */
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
    private static string GameDll()
    {
        // bench/WhiskerHeights.Bench/bin/<Configuration>/<tfm>/
        var tfmDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // Five parents up from the framework folder: configuration, bin, project, bench,
        // repository. If one is missing the result is null and the copy beside the bench is used.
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
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        // With a display the command runs directly. Without one xvfb-run becomes the program and
        // the command's first word moves into its arguments, which is why the loop below skips
        // that word in both cases.
        var psi = new ProcessStartInfo(hasDisplay ? command[0] : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!hasDisplay)
        {
            psi.ArgumentList.Add("-a");
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add("-screen 0 1280x1024x24");
            psi.ArgumentList.Add(command[0]);
        }
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        // Set only for the game; the bare window prints its line without being asked.
        if (probe) psi.Environment["WHISKER_STARTUP_PROBE"] = "1";
        try
        {
            using var p = Process.Start(psi)!;
            string output = p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            foreach (var line in output.Split('\n'))
            {
                if (line.StartsWith("startup-ms=", StringComparison.Ordinal))
                    return double.Parse(line["startup-ms=".Length..], CultureInfo.InvariantCulture);
            }
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            // Reached when the program cannot be launched, for example when xvfb-run is not
            // installed. The run then counts as having no result.
            Console.Error.WriteLine($"cannot start {psi.FileName}: {ex.Message}");
        }
        return null;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        // Sorts the caller's list in place. Five values give the third; if one run failed, four
        // values give the upper of the middle two, with no averaging.
        return values[values.Count / 2];
    }
}
