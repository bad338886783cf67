namespace WhiskerHeights.App.Hosting;

/// <summary>Finds the data folder: <c>--data-dir</c>, else <c>$XDG_DATA_HOME/whisker-heights</c> (or
/// <c>~/.local/share/whisker-heights</c>) on Linux, else the platform's local application data folder.</summary>
public static class DataFolder
{
    public const string AppFolderName = "whisker-heights";

    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // The XDG rules ignore a relative value.
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
    }
}
