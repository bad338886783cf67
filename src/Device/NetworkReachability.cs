namespace WhiskerHeights.Device;

/// <summary>How the device reaches the internet.</summary>
public enum NetworkReachability
{
    NotReachable,
    /// <summary>Through a mobile data link (PPP, WWAN).</summary>
    ReachableViaCarrierDataNetwork,
    /// <summary>Through Ethernet or Wi-Fi.</summary>
    ReachableViaLocalAreaNetwork,
}
