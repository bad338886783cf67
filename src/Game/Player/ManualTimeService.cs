namespace WhiskerHeights.Game.Player;

/// <summary>A clock that only moves when told to (tests, headless runs).</summary>
public sealed class ManualTimeService : ITimeService
{
    public ManualTimeService(DateTimeOffset start)
    {
        Now = start;
    }

    public DateTimeOffset Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
