using System.Text.Json;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Engine.Device;

/// <summary>
/// The desktop notification service. A desktop game has no system reminder to hand its notifications to, so it
/// keeps them in a schedule file (<see cref="FileName"/> in the data folder, JSON, rewritten atomically on every
/// change). Notifications whose time passed while the game was closed are dropped on load. An unreadable file is
/// kept aside under a dated name and the service starts empty.
/// </summary>
public sealed class FileNotificationService : MemoryNotificationService
{
    /// <summary>Name of the schedule file.</summary>
    public const string FileName = "notifications.json";

    private readonly ITimeService time;

    public FileNotificationService(string dataFolder, ITimeService time)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        this.time = time ?? throw new ArgumentNullException(nameof(time));
        Load();
    }

    /// <summary>Full path of the schedule file.</summary>
    public string FilePath { get; }

    protected override void Changed()
    {
        var schedule = new NotificationSchedule { Channels = [.. Channels], Scheduled = [.. Scheduled] };
        try
        {
            AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(schedule, NotificationScheduleJson.Default.NotificationSchedule));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the notification schedule {FilePath}: {ex.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        NotificationSchedule? schedule;
        try
        {
            schedule = JsonSerializer.Deserialize(File.ReadAllText(FilePath), NotificationScheduleJson.Default.NotificationSchedule);
            if (schedule == null) throw new JsonException("the file holds null");
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or IOException)
        {
            string kept;
            try
            {
                kept = AtomicFile.KeepUnreadableCopy(FilePath, time.Now);
            }
            catch (IOException copyError)
            {
                kept = $"(no copy: {copyError.Message})";
            }
            Log.Warning($"Notification schedule {FilePath} is unreadable ({ex.Message}); kept as {kept}, starting empty.");
            return;
        }
        var now = time.Now;
        var pending = schedule.Scheduled.FindAll(s => s.Notification != null && s.Notification.FireTime > now);
        Restore(schedule.Channels.FindAll(c => c != null && !string.IsNullOrEmpty(c.Id)), pending);
    }
}
