using System.Text.Json;
using System.Text.Json.Serialization;

namespace WhiskerHeights.Device;

/// <summary>The notification schedule file's contents.</summary>
internal sealed class NotificationSchedule
{
    public List<NotificationChannel> Channels { get; set; } = new();

    public List<ScheduledNotification> Scheduled { get; set; } = new();
}

/// <summary>
/// The schedule's JSON shape, generated at compile time: the file is written as the game starts, and building the
/// serializer by reflection there cost more than the write itself.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true)]
[JsonSerializable(typeof(NotificationSchedule))]
internal sealed partial class NotificationScheduleJson : JsonSerializerContext;
