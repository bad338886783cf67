namespace WhiskerHeights.Device;

/// <summary>Where the game keeps saves, preferences, logs, analytics and reminders.</summary>
public static class DataFolder
{
    /// <summary>Folder name under the platform's data location.</summary>
    public const string AppFolderName = "whisker-heights";

    /// <summary>
    /// Linux: <c>$XDG_DATA_HOME/whisker-heights</c> (an absolute XDG_DATA_HOME only), else
    /// <c>~/.local/share/whisker-heights</c>. macOS: <c>~/Library/Application Support/whisker-heights</c>.
    /// Windows: <c>%APPDATA%\whisker-heights</c>. Throws <see cref="InvalidOperationException"/> when the home
    /// folder is unknown (no HOME and no user entry): a folder relative to wherever the game was started would be
    /// a different one each time.
    /// </summary>
    public static string Default() => Resolve(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary><see cref="Default"/> with the environment given, for tests.</summary>
    internal static string Resolve(string? xdgDataHome, string home)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Rooted(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "%APPDATA%"), AppFolderName);
        home = Rooted(home, "HOME");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    private static string Rooted(string folder, string what)
    {
        if (string.IsNullOrWhiteSpace(folder) || !Path.IsPathRooted(folder))
            throw new InvalidOperationException($"the home folder is unknown ({what} is not set); give the data folder with --data-dir DIR");
        return folder;
    }

    /// <summary>The folder to use: <paramref name="overrideDir"/> when given (made absolute), else <see cref="Default"/>. Creates it.</summary>
    public static string Prepare(string? overrideDir)
    {
        var folder = Path.GetFullPath(string.IsNullOrWhiteSpace(overrideDir) ? Default() : overrideDir);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
