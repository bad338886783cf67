/*
 * Covers the corners of ad handling: work put off to the next frame, the banner's loaded hook,
 * calls that come before the ads are ready, and a lost network. The tests drive a ServiceWorld
 * whose time moves only when they step it, and whose ad service can be told to fail a load or to
 * hold back its initialization. Results are read from the wrappers inside AdsSystem, such as the
 * load count of a view.
 */
using WhiskerHeights.Device;
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Game.Services;

namespace WhiskerHeights.Game.Tests.Services;

public class AdsEdgeCaseTests
{
    [Fact]
    public void A_next_frame_call_runs_once_on_the_next_frame_and_a_later_one_makes_no_new_closure()
    {
        using var w = new ServiceWorld();
        Assert.NotNull(AdsSystem.Instance.Timers);
        int runs = 0;
        Action count = () => runs++;
        AdsScheduler.NextFrame(count, "test call");
        Assert.Equal(0, runs);
        w.World.Step(1 / 60.0);
        Assert.Equal(1, runs);

        // The first round has already paid any one-time cost, and the delegate was made once
        // above, so what is measured is the scheduling alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        AdsScheduler.NextFrame(count, "test call");
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        w.World.Step(1 / 60.0);
        // The extra frame would raise the count to 3 if the call were not dropped after running.
        w.World.Step(1 / 60.0);

        Assert.Equal(2, runs);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void The_banner_loaded_hook_runs_for_the_first_load_only()
    {
        using var w = new ServiceWorld();
        var ads = AdsSystem.Instance;
        ads.Initialize();
        var banner = ads.AdsBanner!;
        banner.Initialize();
        w.Seconds(0.1);
        banner.adsBanner.LoadAd();
        w.Seconds(0.1);

        // The hook swapped in an empty record, so the second load of the same view ran nothing.
        Assert.Equal(2, banner.adsBanner.bannerView!.LoadCount);
        Assert.NotNull(banner.adsBanner.events);
        Assert.Null(banner.adsBanner.events!.OnAdLoaded);
    }

    [Fact]
    public void A_banner_that_loads_on_a_retry_runs_no_loaded_hook()
    {
        using var w = new ServiceWorld();
        // Only the first load is made to fail; the retry then succeeds.
        w.Ads.QueueLoadResults("house-banner", new AdError(AdError.NetworkError, "offline"));
        var ads = AdsSystem.Instance;
        ads.Initialize();
        var banner = ads.AdsBanner!;
        banner.Initialize();
        w.Seconds(0.1);
        Assert.Null(banner.adsBanner.events);

        // A network error is retried after 5 seconds, so this passes the retry with half a second
        // to spare.
        w.Seconds(5.5);

        Assert.Equal(2, banner.adsBanner.bannerView!.LoadCount);
        // The retry loads the same view again without attaching events, so there is no hook to
        // run.
        Assert.Null(banner.adsBanner.events);
    }

    [Fact]
    public void Hiding_the_banner_before_it_exists_does_nothing()
    {
        using var w = new ServiceWorld();
        // Initialization is held back, so the banner object does not exist at the first
        // HideBanner.
        w.Ads.CompletesInitialization = false;
        var ads = AdsSystem.Instance;
        ads.Initialize();
        ads.HideBanner();
        Assert.Null(ads.AdsBanner);

        // Completing by hand creates the banner object but not its view, so the second HideBanner
        // meets the other empty case.
        ads.initCompleteAction(new AdsInitializationStatus(new Dictionary<string, AdapterStatus>()));
        ads.HideBanner();
        Assert.Null(ads.AdsBanner!.adsBanner.bannerView);
    }

    [Fact]
    public void Losing_the_network_renews_no_ad()
    {
        using var w = new ServiceWorld();
        var reach = new ManualReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        NetworkMonitor.Instance.Initialize(reach);
        var ads = AdsSystem.Instance;
        ads.Initialize();
        // The ad objects are remembered because a renewal would put new ones in their place.
        var rewarded = ads.AdsReward!.adsReward.rewardedAd;
        var interstitial = ads.Interstitial!.adsInterstitial.interstitial;

        reach.Current = NetworkReachability.NotReachable;
        NetworkMonitor.Instance.CheckState();

        Assert.Same(rewarded, ads.AdsReward.adsReward.rewardedAd);
        Assert.Same(interstitial, ads.Interstitial.adsInterstitial.interstitial);
        Assert.Null(ads.AdsBanner!.adsBanner.bannerView);
    }

    [Fact]
    public void An_interstitial_asked_for_before_the_sdk_is_ready_keeps_the_chance()
    {
        using var w = new ServiceWorld();
        w.Ads.CompletesInitialization = false;
        var ads = AdsSystem.Instance;
        ads.Initialize();
        // The 50 second cooldown runs even while the ads are not ready, so the chance is there
        // after 51 seconds.
        w.Seconds(51);
        Assert.True(ads.isShowInterstitial);

        ads.ShowInterstitial();

        // With no interstitial object the call must leave the chance for later. Once the object
        // exists, the chance is spent even if no ad has loaded.
        Assert.True(ads.isShowInterstitial);
    }
}
