/*
 * Requests a banner when Initialize is called and again on each change to a reachable network,
 * with OnLoaded hearing of at most one load per request.
 */
using WhiskerHeights.Device;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Services;

/// <summary>Owns the banner wrapper. The first load after each <see cref="Initialize"/> may show it in the main menu.</summary>
public sealed class ClientBanner : NetworkMonitor.iStateObserver
{
    public readonly string adUnitId;
    public readonly AdsBanner adsBanner = new();

    public ClientBanner(string adUnitId, bool preload)
    {
        this.adUnitId = adUnitId;
        if (preload) Initialize();
        NetworkMonitor.Instance.Register(this);
    }

    public void Initialize()
    {
        // Attached before the load starts, so a load that finishes during the call still reaches
        // OnLoaded; a failed load clears the record, and its retry then loads without calling it.
        adsBanner.events = new AdsBannerEvents { OnAdLoaded = OnLoaded };
        adsBanner.NewAndLoadAd(adUnitId);
    }

    public void OnLoaded()
    {
        // The empty record keeps later loads from running this method again.
        adsBanner.events = new AdsBannerEvents();
        if (PreLoadSystem.Preloaded && GameSystem.StageMgr is { } stage && stage.IsNow(eStageState.MainUI))
        {
            AdsSystem.Instance.ShowBanner();
        }
    }

    public void Notified(NetworkReachability reachability)
    {
        if (NetworkMonitor.IsReachable(reachability)) Initialize();
    }
}
