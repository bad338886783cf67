namespace WhiskerHeights.Device;

/// <summary>A clock that moves only when told to, so a test can move a day forward.</summary>
public sealed class ManualTimeService : ITimeService
{
    public ManualTimeService(DateTimeOffset start)
    {
        Now = start;
    }

    /// <summary>Starts at 2024-01-01 12:00 UTC.</summary>
    public ManualTimeService()
        : this(new DateTimeOffset(2024, 1, 1, 12, 0, 0, TimeSpan.Zero))
    {
    }

    public DateTimeOffset Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
