using WhiskerHeights.Device.Ads;

namespace WhiskerHeights.Device;

/// <summary>
/// Every device service the game uses, in one bundle the host hands out. Build it with <see cref="Desktop"/> for
/// the real app or <see cref="ForTests"/> for doubles; replace single services with <c>with { ... }</c>.
/// </summary>
public sealed record DeviceServices(
    IDeviceLanguage Language,
    IReachability Reachability,
    IVibrator Vibrator,
    IUrlOpener UrlOpener,
    INotificationService Notifications,
    IAnalytics Analytics,
    IAdsSdk Ads,
    AppInfo App,
    ITimeService Time) : IDisposable
{
    /// <summary>
    /// The desktop services over the data folder <paramref name="dataDir"/> (null: <see cref="DataFolder.Default"/>),
    /// created if missing. <paramref name="langOverride"/> is a <c>--lang</c> text or null.
    /// Reachability polling and ad answers are delivered to <paramref name="gameThread"/> (default: the current context).
    /// </summary>
    /// <exception cref="ArgumentException">The language override is unknown.</exception>
    public static DeviceServices Desktop(string? dataDir, string? langOverride, string version = "1.0.0",
        SynchronizationContext? gameThread = null)
    {
        var language = new DesktopDeviceLanguage(langOverride);
        var folder = DataFolder.Prepare(dataDir);
        var time = new SystemTimeService();
        var context = gameThread ?? SynchronizationContext.Current;
        var app = new AppInfo(version, AppInfo.DefaultPackageIdentifier, folder, InstallId.LoadOrCreate(folder));
        return new DeviceServices(
            language,
            new DesktopReachability(context),
            new RecordingVibrator(),
            new DesktopUrlOpener(),
            new FileNotificationService(folder, time),
            new JsonLinesAnalytics(folder, time),
            new StandInAdsSdk(context),
            app,
            time);
    }

    /// <summary>
    /// Doubles that touch no file, process or network: English, reachable over a local network, a manual clock,
    /// in-memory notifications and analytics, and an ads stand-in that fills every load at once.
    /// </summary>
    public static DeviceServices ForTests(string dataDir = "/nonexistent/whisker-heights-test-data")
    {
        var time = new ManualTimeService();
        return new DeviceServices(
            new FixedDeviceLanguage(),
            new ManualReachability(),
            new RecordingVibrator(),
            new RecordingUrlOpener(),
            new MemoryNotificationService(),
            new RecordingAnalytics(time),
            new StandInAdsSdk(gameThread: null),
            new AppInfo("1.0.0-test", AppInfo.DefaultPackageIdentifier, dataDir, "00000000000000000000000000000000"),
            time);
    }

    /// <summary>Stops background work (reachability polling) and finishes pending writes (the notification schedule).</summary>
    public void Dispose()
    {
        (Reachability as IDisposable)?.Dispose();
        (Notifications as IDisposable)?.Dispose();
    }
}
