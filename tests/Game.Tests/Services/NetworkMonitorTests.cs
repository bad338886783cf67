/*
 * Checks how NetworkMonitor reacts when the reachability it polls changes. Each test hands the
 * monitor a ManualReachability, sets its Current value by hand and calls CheckState, which is when
 * a change gets noticed. One test records what an observer is told, the other compares the ad
 * clients before and after the network returns. The ServiceWorld comes first because it resets the
 * static services that both rely on.
 */
using WhiskerHeights.Device;
using WhiskerHeights.Game.Services;

namespace WhiskerHeights.Game.Tests.Services;

public class NetworkMonitorTests
{
    private sealed class Recorder : NetworkMonitor.iStateObserver
    {
        public List<NetworkReachability> Seen { get; } = new();

        public void Notified(NetworkReachability reachability) => Seen.Add(reachability);
    }

    [Fact]
    public void Every_change_is_reported_once_to_each_observer()
    {
        using var w = new ServiceWorld();
        var reach = new ManualReachability(NetworkReachability.NotReachable);
        var monitor = NetworkMonitor.Instance;
        monitor.Initialize(reach);
        var rec = new Recorder();
        monitor.Register(rec);
        // The second registration of the same observer must not count: three changes have to give
        // three entries, not six.
        monitor.Register(rec);

        // Nothing has changed since Initialize, so this check must report nothing, and neither
        // must the repeated one further down.
        monitor.CheckState();
        reach.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        monitor.CheckState();
        monitor.CheckState();
        reach.Current = NetworkReachability.ReachableViaCarrierDataNetwork;
        monitor.CheckState();
        reach.Current = NetworkReachability.NotReachable;
        monitor.CheckState();

        Assert.Equal(
            [NetworkReachability.ReachableViaLocalAreaNetwork, NetworkReachability.ReachableViaCarrierDataNetwork, NetworkReachability.NotReachable],
            rec.Seen);
    }

    [Fact]
    public void Regaining_the_network_renews_every_ad_client()
    {
        using var w = new ServiceWorld();
        var reach = new ManualReachability(NetworkReachability.NotReachable);
        NetworkMonitor.Instance.Initialize(reach);
        var ads = AdsSystem.Instance;
        ads.Initialize();
        // The client objects are held by reference, because renewal is proved by identity: a
        // different object must stand there afterwards.
        var rewarded = ads.AdsReward!.adsReward.rewardedAd;
        var interstitial = ads.Interstitial!.adsInterstitial.interstitial;

        reach.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        NetworkMonitor.Instance.CheckState();

        Assert.NotSame(rewarded, ads.AdsReward.adsReward.rewardedAd);
        Assert.NotSame(interstitial, ads.Interstitial.adsInterstitial.interstitial);
        Assert.NotNull(ads.AdsBanner!.adsBanner.bannerView);
    }
}
