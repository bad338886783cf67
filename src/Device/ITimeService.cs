namespace WhiskerHeights.Device;

/// <summary>The wall clock: local date and time with its offset. Engine and game code ask this, never the system clock.</summary>
public interface ITimeService
{
    DateTimeOffset Now { get; }

    /// <summary>The same instant in UTC.</summary>
    DateTimeOffset UtcNow => Now.ToUniversalTime();
}
