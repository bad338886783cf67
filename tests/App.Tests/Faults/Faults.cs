using System.Diagnostics;
using System.Text;
using WhiskerHeights.Device.Storage;

namespace WhiskerHeights.App.Tests.Faults;

/// <summary>What every fault case checks of a finished run, and how the cases start and stop the real app.</summary>
internal static class Faults
{
    /// <summary>The lines the app wrote to stderr.</summary>
    public static string[] ErrLines(AppProcess.Result r) =>
        r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>No stack trace and no multi-line exception text reached stderr.</summary>
    public static void NoStackTrace(AppProcess.Result r)
    {
        foreach (var line in r.StdErr.Split('\n'))
        {
            Assert.False(line.TrimStart().StartsWith("at ", StringComparison.Ordinal) && line.Contains('(', StringComparison.Ordinal),
                "a stack trace reached stderr:\n" + r.StdErr);
            Assert.DoesNotContain("--- End of", line, StringComparison.Ordinal);
        }
    }

    /// <summary>Exactly one stderr line holds <paramref name="fragment"/>; returns it.</summary>
    public static string OneLine(AppProcess.Result r, string fragment)
    {
        var lines = ErrLines(r).Where(l => l.Contains(fragment, StringComparison.Ordinal)).ToArray();
        Assert.True(lines.Length == 1, $"one stderr line with '{fragment}', found {lines.Length}:\n{r.StdErr}");
        return lines[0];
    }

    /// <summary>A headless run of the built-in player in <paramref name="dataDir"/>.</summary>
    public static AppProcess.Result Headless(string dataDir, params string[] extra) =>
        AppProcess.Run(["--headless", "--autoplay", "--seed", "5", "--frames", "1200", "--data-dir", dataDir, .. extra]);

    /// <summary>The save text in the slot read first, or null when the store holds none.</summary>
    public static string? SavedText(string dataDir)
    {
        string db = Path.Combine(dataDir, "prefs.db");
        if (!File.Exists(db)) return null;
        using var store = new SqliteKeyValueStore(db);
        string key = store.GetInt("IsLoadBackupData") != 0 ? "GameSave2" : "GameSave1";
        return store.HasKey(key) ? store.GetString(key) : null;
    }

    /// <summary>Writes a store holding the two slots (either may be bytes) and the slot flag, as an earlier game would have.</summary>
    public static void WriteStore(string dataDir, object slot1, object slot2)
    {
        using var store = new SqliteKeyValueStore(Path.Combine(dataDir, "prefs.db"));
        store.WriteRaw("GameSave1", SqliteKeyValueStore.TextKind, slot1);
        store.WriteRaw("GameSave2", SqliteKeyValueStore.TextKind, slot2);
        store.SetInt("IsLoadBackupData", 0);
    }

    /// <summary>A save text with this many gems and this money text.</summary>
    public static string Save(int gem, string money = "0") =>
        $"{{\"AppVersion\":\"1.0.0\",\"CloseAppTime\":\"0001-01-01T00:00:00\",\"Money\":\"{money}\",\"Gem\":{gem}," +
        "\"NowCat\":\"Cat1_01\",\"NowPlatform\":\"Platform1_01\",\"NextWatchAds\":\"0001-01-01T00:00:00\"," +
        "\"CatSaveData\":{\"Cat1_01\":{\"ID\":\"Cat1_01\",\"Unlocked\":true,\"IsNew\":true}}," +
        "\"PlatformSaveData\":{\"Platform1_01\":{\"ID\":\"Platform1_01\",\"Unlocked\":true,\"IsNew\":true}},\"GetWayProgress\":{\"PlayTimes\":3}}";

    /// <summary>The app with its own copy of the content, one file of which <paramref name="spoil"/> changes.</summary>
    public static string AppWithContent(TempDir app, string file, Action<string> spoil)
    {
        string dll = AppProcess.CopyAppWithoutContent(app.Path);
        string from = Path.Combine(Path.GetDirectoryName(AppProcess.DllPath)!, "content");
        foreach (var path in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(app.Path, "content", Path.GetRelativePath(from, path));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(path, to);
        }
        spoil(Path.Combine(app.Path, "content", file));
        return dll;
    }

    /// <summary>The app running in the background, for the cases that signal it or race it.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process process;
        private readonly StringBuilder stderr = new();

        public Running(string dataDir)
        {
            DataDir = dataDir;
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { AppProcess.DllPath, "--headless", "--autoplay", "--seed", "9", "--frames", "50000000", "--data-dir", dataDir })
                psi.ArgumentList.Add(a);
            psi.Environment.Remove("DISPLAY");
            process = new Process { StartInfo = psi };
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public string DataDir { get; }

        public int Pid => process.Id;

        /// <summary>Waits until the game is in its play scene (its log says so).</summary>
        public void WaitUntilPlaying()
        {
            string log = Path.Combine(DataDir, "whisker-heights.log");
            var until = DateTime.UtcNow.AddSeconds(60);
            while (DateTime.UtcNow < until)
            {
                if (process.HasExited) throw new InvalidOperationException("the game ended early:\n" + stderr);
                if (File.Exists(log) && ReadShared(log).Contains("Scene loaded: Play", StringComparison.Ordinal)) return;
                process.WaitForExit(50);
            }
            throw new TimeoutException("the game never reached its play scene");
        }

        /// <summary>Sends a signal by name (TERM, INT, HUP, KILL) and waits for the exit; returns the exit code.</summary>
        public AppProcess.Result Signal(string name)
        {
            using (var kill = Process.Start("kill", ["-s", name, Pid.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
            if (!process.WaitForExit(TimeSpan.FromSeconds(60))) throw new TimeoutException($"the game did not end on SIG{name}");
            process.WaitForExit();
            lock (stderr) return new AppProcess.Result(process.ExitCode, "", stderr.ToString());
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
        }

        private static string ReadShared(string path)
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
    }
}

/// <summary>A case whose fault cannot be made as root (root writes read-only files): skipped there, with the reason.</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Unix file modes are needed.";
        else if (Environment.UserName == "root") Skip = "Running as root, which writes read-only and other users' files anyway; the full-disk case covers an unwritable store here.";
    }
}
