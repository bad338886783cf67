namespace WhiskerHeights.Device.Ads;

/// <summary>Whether an ad network adapter finished initialising.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}
