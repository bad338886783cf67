/*
 * Checks where the data folder is placed and which files the device services put in it.
 * DataFolder.Resolve gets the XDG value and the home folder as arguments, so the path cases need
 * no change to the real environment. The service tests then compare the desktop set, which writes
 * files, with the test set, which keeps events in memory.
 */
using WhiskerHeights.Device;

namespace WhiskerHeights.Device.Tests;

public sealed class DeviceDataFolderTests
{
    /// <summary>
    /// Only an absolute XDG path is used. Null, empty and relative values all fall back to
    /// .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/kit", "/data/xdg/whisker-heights")]
    [InlineData(null, "/home/kit", "/home/kit/.local/share/whisker-heights")]
    [InlineData("", "/home/kit", "/home/kit/.local/share/whisker-heights")]
    [InlineData("relative/xdg", "/home/kit", "/home/kit/.local/share/whisker-heights")]
    public void On_linux_the_data_folder_follows_xdg(string? xdg, string home, string expected)
    {
        // On other systems the test returns early and counts as passed, not skipped.
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(expected, DataFolder.Resolve(xdg, home));
    }

    [Theory]
    [InlineData("")]
    [InlineData("relative/home")]
    public void An_unknown_home_folder_is_refused_rather_than_guessed(string home)
    {
        // With no XDG value, the home folder is all that is left to go by. The message has to name
        // --data-dir, the player's way out.
        if (OperatingSystem.IsWindows()) return;
        var ex = Assert.Throws<InvalidOperationException>(() => DataFolder.Resolve(null, home));
        Assert.Contains("--data-dir", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Desktop_services_keep_their_files_in_the_given_folder()
    {
        using var data = new StorageScratchFolder();
        using var services = DeviceServices.Desktop(data.Path, "JP");

        services.Analytics.LogEvent("Start");
        // Registering a channel gives the service something to save, and the flush writes it
        // before the file is looked for.
        services.Notifications.RegisterChannel(new NotificationChannel("Other", "Other", "Notification_2"));
        ((FileNotificationService)services.Notifications).Flush();

        Assert.Equal(SystemLanguage.Japanese, services.Language.Language);
        Assert.Equal(data.Path, services.App.DataFolder);
        Assert.Equal("com.whiskerheights.game", services.App.PackageIdentifier);
        Assert.True(File.Exists(Path.Combine(data.Path, JsonLinesAnalytics.FileName)));
        Assert.True(File.Exists(Path.Combine(data.Path, FileNotificationService.FileName)));
        Assert.True(File.Exists(Path.Combine(data.Path, InstallId.FileName)));
    }

    [Fact]
    public void Test_services_touch_no_files()
    {
        using var services = DeviceServices.ForTests();
        services.Analytics.LogEvent("Start");
        Assert.Single(((RecordingAnalytics)services.Analytics).Events);
        // Even after an event was logged, the folder named by the test services must not exist.
        Assert.False(Directory.Exists(services.App.DataFolder));
    }
}
