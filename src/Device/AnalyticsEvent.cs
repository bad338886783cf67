namespace WhiskerHeights.Device;

/// <summary>One reported event: when, under which user id, its name and parameters.</summary>
public sealed record AnalyticsEvent(DateTimeOffset Time, string UserId, string Name, IReadOnlyDictionary<string, object> Parameters);
