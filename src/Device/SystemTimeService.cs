namespace WhiskerHeights.Device;

/// <summary>The machine's clock. The one place in engine code that reads it.</summary>
public sealed class SystemTimeService : ITimeService
{
#pragma warning disable RS0030 // This is the time service itself: the save's times and the login days are the player's local time.
    public DateTimeOffset Now => DateTimeOffset.Now;
#pragma warning restore RS0030
}
