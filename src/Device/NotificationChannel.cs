namespace WhiskerHeights.Device;

/// <summary>A notification channel: id, display name, description, importance (0..5; 4 = high) and badge permission.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = 4, bool CanShowBadge = true);
