namespace WhiskerHeights.Device;

/// <summary>A reminder to show at <see cref="FireTime"/> (local time with its offset).</summary>
public sealed record LocalNotification
{
    public string Title { get; init; } = "";

    public string Text { get; init; } = "";

    public DateTimeOffset FireTime { get; init; }

    /// <summary>Resource name of the small icon.</summary>
    public string SmallIcon { get; init; } = "";

    /// <summary>Resource name of the large icon.</summary>
    public string LargeIcon { get; init; } = "";

    /// <summary>Badge number shown with the notification.</summary>
    public int Number { get; init; }
}
