using WhiskerHeights.Device;

namespace WhiskerHeights.Game.Services;

/// <summary>Owns the interstitial wrapper; a closed interstitial is replaced by a freshly loaded one.</summary>
public sealed class ClientInterstitial : NetworkMonitor.iStateObserver
{
    public readonly string adUnitId;
    public readonly AdsInterstitial adsInterstitial = new();

    public ClientInterstitial(string adUnitId, bool preload)
    {
        this.adUnitId = adUnitId;
        if (preload) NewAndLoadAd();
        NetworkMonitor.Instance.Register(this);
    }

    /// <summary>Attaches the caller's record, with a reload appended to its closed callback.</summary>
    public void SetEvent(AdsInterstitialEvents events)
    {
        events.OnAdClosed += NewAndLoadAd;
        adsInterstitial.events = events;
    }

    public void NewAndLoadAd() => adsInterstitial.NewAndLoadAd(adUnitId);

    public void Notified(NetworkReachability reachability)
    {
        if (NetworkMonitor.IsReachable(reachability)) NewAndLoadAd();
    }
}
