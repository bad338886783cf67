namespace WhiskerHeights.Device;

/// <summary>The analytics service: a user id and named events.</summary>
public interface IAnalytics
{
    /// <summary>The id events are reported under; empty until set.</summary>
    string UserId { get; }

    void SetUserId(string userId);

    /// <summary>Reports an event. Parameter values may be strings, numbers or booleans.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
}
