using WhiskerHeights.Device;

namespace WhiskerHeights.App.Hosting;

// The report and the screenshot are written where the player asks, except over the game's own files.
public sealed partial class GameHost
{
    /// <summary>The files the game keeps in its data folder; the report and the screenshot never overwrite them.</summary>
    private static readonly string[] DataFileNames =
    [
        PrefsFileName, PrefsFileName + "-wal", PrefsFileName + "-shm", PrefsFileName + "-journal", LogFileName,
        LogFileName + ".1", InstanceLock.FileName, InstallId.FileName, FileNotificationService.FileName,
        JsonLinesAnalytics.FileName, JsonLinesAnalytics.FileName + ".1", "GameSave1.dat", "GameSave2.dat",
        "GameSave1.dat.tmp", "GameSave2.dat.tmp",
    ];

    /// <summary>Why an output path would overwrite one of the data folder's own files, or null when it is fine.</summary>
    private string? OutputOntoDataFile(string dataDir)
    {
        foreach (var (option, path) in new[] { ("--report", options.ReportPath), ("--screenshot", options.ScreenshotPath) })
        {
            if (path == null) continue;
            string full = Path.GetFullPath(path);
            // Windows and macOS folders ignore case, so a differently written name is the same file there.
            var casing = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
            if (!string.Equals(Path.GetDirectoryName(full), dataDir.TrimEnd(Path.DirectorySeparatorChar), casing)) continue;
            string name = Path.GetFileName(full);
            if (Array.Exists(DataFileNames, n => string.Equals(n, name, casing))
                || name.StartsWith("corrupt-save-", casing) || name.StartsWith(PrefsFileName, casing) || name.StartsWith("prefs-damaged-", casing))
                return $"{option} {path} would overwrite the game's own {name} in the data folder; choose another file.";
        }
        return null;
    }
}
