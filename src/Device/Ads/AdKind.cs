namespace WhiskerHeights.Device.Ads;

/// <summary>The three kinds of ad.</summary>
public enum AdKind
{
    Rewarded,
    Interstitial,
    Banner,
}
