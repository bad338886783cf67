namespace WhiskerHeights.Device.Ads;

/// <summary>One ad network adapter's state at initialisation: state, description, and start-up latency in milliseconds.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description, int Latency = 0);
