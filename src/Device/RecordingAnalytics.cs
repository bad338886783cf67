/*
 * Stamps each event with the clock's time and the current user id, so SetUserId must run before
 * the events meant to carry that id.
 */
namespace WhiskerHeights.Device;

/// <summary>A test double that keeps every event in memory.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private static readonly IReadOnlyDictionary<string, object> NoParameters = new Dictionary<string, object>();
    private readonly List<AnalyticsEvent> events = new();
    private readonly ITimeService time;

    public RecordingAnalytics(ITimeService? time = null)
    {
        // Nothing here advances this default clock, so without a given one events all read
        // 2024-01-01 12:00 UTC.
        this.time = time ?? new ManualTimeService();
    }

    public string UserId { get; private set; } = "";

    /// <summary>How many times the user id was set.</summary>
    public int UserIdSetCount { get; private set; }

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void SetUserId(string userId)
    {
        UserId = userId ?? "";
        // Rises even when the id is null or unchanged.
        UserIdSetCount++;
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        events.Add(new AnalyticsEvent(time.Now, UserId, name, parameters ?? NoParameters));
    }
}
