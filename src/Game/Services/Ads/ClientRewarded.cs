/*
 * Creates a rewarded ad on construction, loading it at once only if preload is set, then registers
 * with NetworkMonitor, whose notices drive later renewals.
 */
using WhiskerHeights.Device;

namespace WhiskerHeights.Game.Services;

/// <summary>Owns the rewarded-ad wrapper and renews its ad when the network comes back.</summary>
public sealed class ClientRewarded : NetworkMonitor.iStateObserver
{
    public readonly string adUnitId;
    public readonly AdsReward adsReward = new();

    public ClientRewarded(string adUnitId, bool preload)
    {
        this.adUnitId = adUnitId;
        if (preload) NewAndLoadAd();
        else adsReward.Create(adUnitId);
        NetworkMonitor.Instance.Register(this);
    }

    public void NewAndLoadAd() => adsReward.NewAndLoadAd(adUnitId);

    public void Notified(NetworkReachability reachability)
    {
        // A switch from one reachable kind to another also passes this test and renews the ad.
        if (NetworkMonitor.IsReachable(reachability)) NewAndLoadAd();
    }
}
