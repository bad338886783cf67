using System.Text.Json;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Device;

/// <summary>
/// The desktop notification service. A desktop game has no system reminder to hand its notifications to, so it
/// keeps them in a schedule file (<see cref="FileName"/> in the data folder, JSON, rewritten atomically after a
/// change). The writes happen on a worker thread, so a burst of changes (the game clears and re-registers
/// everything as it starts) costs the game thread nothing and the disk one write; <see cref="Flush"/> (also run by
/// <see cref="Dispose"/>) waits until the file holds the latest state. Notifications whose time passed while the
/// game was closed are dropped on load. An unreadable file is kept aside under a dated name and the service
/// starts empty.
/// </summary>
public sealed class FileNotificationService : MemoryNotificationService, IDisposable
{
    /// <summary>Name of the schedule file.</summary>
    public const string FileName = "notifications.json";

    private readonly ITimeService time;
    private readonly object gate = new();
    private NotificationSchedule? pending;
    private bool writing;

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
        lock (gate)
        {
            pending = schedule;
            if (writing) return;
            writing = true;
        }
        _ = Task.Run(WriteLatest);
    }

    /// <summary>Waits until the schedule file holds the latest state (a write that failed was logged).</summary>
    public void Flush()
    {
        // A pending schedule always has a writer on its way, which clears the flag only once nothing is left.
        lock (gate)
        {
            while (writing) Monitor.Wait(gate);
        }
    }

    public void Dispose() => Flush();

    // Writes the newest pending schedule until none is left; one writer at a time.
    private void WriteLatest()
    {
        while (true)
        {
            NotificationSchedule? next;
            lock (gate)
            {
                next = pending;
                pending = null;
                if (next == null)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }
            try
            {
                AtomicFile.WriteAllText(FilePath, JsonSerializer.Serialize(next, NotificationScheduleJson.Default.NotificationSchedule));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not write the notification schedule {FilePath}: {ex.Message}");
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Writing the notification schedule {FilePath}");
            }
        }
    }

    private void Load()
    {
        if (Directory.Exists(FilePath))
        {
            Log.Warning($"Notification schedule {FilePath} is a folder, not a file; reminders start empty and cannot be kept.");
            return;
        }
        if (!File.Exists(FilePath)) return;
        NotificationSchedule? schedule;
        try
        {
            schedule = JsonSerializer.Deserialize(File.ReadAllText(FilePath), NotificationScheduleJson.Default.NotificationSchedule);
            if (schedule == null) throw new JsonException("the file holds null");
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            string kept;
            try
            {
                kept = AtomicFile.KeepUnreadableCopy(FilePath, time.Now);
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                kept = $"(no copy: {copyError.Message})";
            }
            Log.Warning($"Notification schedule {FilePath} is unreadable ({ex.Message}); kept as {kept}, starting empty.");
            return;
        }
        if (schedule.Channels == null || schedule.Scheduled == null)
            Log.Warning($"Notification schedule {FilePath} has no {(schedule.Channels == null ? "channels" : "scheduled")} list; it counts as empty.");
        var now = time.Now;
        var pending = (schedule.Scheduled ?? []).FindAll(s => s?.Notification != null && s.Notification.FireTime > now);
        Restore((schedule.Channels ?? []).FindAll(c => c != null && !string.IsNullOrEmpty(c.Id)), pending);
    }
}
