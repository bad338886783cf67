namespace WhiskerHeights.Device;

/// <summary>The machine's clock. The one place in engine code that reads it.</summary>
public sealed class SystemTimeService : ITimeService
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
