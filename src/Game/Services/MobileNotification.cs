using WhiskerHeights.Engine.Async;
using WhiskerHeights.Device;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Services;

/// <summary>
/// Reminder notifications: when the player leaves, three reminders are scheduled 24, 48 and 96 hours ahead, each
/// with a random one of five texts; when the player comes back, every reminder is removed.
/// </summary>
public static class MobileNotification
{
    public static string notifyTitle = "";
    public static LocalizationTable? LocalizationTable;
    public static bool IsInit;
    public static LocalNotification notification_Other = new();
    public static string pushText = "Push_Random{0}";
    public static string smallIconName = "icon_small";
    public static string largeIconName = "icon_large";
    public static double time24H = 24.0;
    public static double time48H = 48.0;
    public static double time96H = 96.0;
    public static int notiyTimes = 1;

    /// <summary>
    /// True in a development build on Windows, where reminders are never used. Release builds and every other
    /// system use them.
    /// </summary>
    public static bool IsWindowsAuthoring =>
#if DEBUG
        OperatingSystem.IsWindows();
#else
        false;
#endif

    /// <summary>Forgets the start-up step (tests, a fresh start).</summary>
    internal static void Reset()
    {
        IsInit = false;
        Devices = null;
        notifyTitle = "";
        LocalizationTable = null;
        notification_Other = new LocalNotification();
    }

    /// <summary>The host's device services (null when it registered none), handed over by the session.</summary>
    public static DeviceServices? Devices;

    private static INotificationService? Service => Devices?.Notifications;

    public static async Task Init()
    {
        if (IsWindowsAuthoring) return;
        LocalizationTable = await ResourceStation.LoadJson<LocalizationTable>();
        notifyTitle = LocalizationTable.LocalizationText("AppName");
        OnInitialized();
    }

    public static void OnInitialized()
    {
        IsInit = true;
        CancelPush();
        Notification();
    }

    /// <summary>Registers the two reminder channels.</summary>
    private static void Notification()
    {
        var service = Service;
        if (service == null) return;
        service.RegisterChannel(new NotificationChannel("Default", "Default", "Notification_1", 4, true));
        service.RegisterChannel(new NotificationChannel("Other", "Other", "Notification_2", 4, true));
    }

    public static void DoNotification()
    {
        if (!IsInit || IsWindowsAuthoring) return;
        Send24HNotification();
        Send48HNotification();
        Send96HNotification();
    }

    public static void Send24HNotification() => GameTask.Forget(SendNotification(time24H, "Other"), "Reminder in 24 h");

    public static void Send48HNotification() => GameTask.Forget(SendNotification(time48H, "Other"), "Reminder in 48 h");

    public static void Send96HNotification() => GameTask.Forget(SendNotification(time96H, "Other"), "Reminder in 96 h");

    public static async Task SendNotification(double hour, string ID)
    {
        LocalizationTable = await ResourceStation.LoadJson<LocalizationTable>();
        var device = Devices;
        if (device == null) return;
        int n = Common.GetSystemRandom(1, 6);
        var record = notification_Other with
        {
            Title = notifyTitle,
            Text = LocalizationTable.LocalizationText(string.Format(System.Globalization.CultureInfo.InvariantCulture, pushText, n)),
            FireTime = device.Time.Now.AddHours(hour),
            SmallIcon = smallIconName,
            LargeIcon = largeIconName,
            Number = notiyTimes,
        };
        notification_Other = record;
        try
        {
            device.Notifications.Schedule(record, ID);
        }
        catch (Exception ex)
        {
            // One reminder failing leaves the others scheduled.
            Log.Exception(ex, "Scheduling a reminder");
        }
    }

    public static void CancelPush()
    {
        if (!IsInit || IsWindowsAuthoring) return;
        var service = Service;
        service?.CancelAllScheduled();
        service?.CancelAllDisplayed();
        notification_Other = notification_Other with { Number = 0 };
    }
}
