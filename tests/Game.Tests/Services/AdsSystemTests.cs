/*
 * Checks the main rules of AdsSystem: a rewarded offer pays out directly, interstitials keep a
 * cooldown, and failed loads are retried after a delay that depends on the error code. Results are
 * queued for an ad unit before Initialize starts the first loads, and simulated time is then moved
 * past or just short of each limit. A flag on AdsSystem holds the chance to show an interstitial:
 * the cooldown sets it and a show attempt clears it.
 */
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Game.Services;

namespace WhiskerHeights.Game.Tests.Services;

public class AdsSystemTests
{
    /// <summary>
    /// Both handlers are optional and are left out in turn. When both are set, closing comes before
    /// the reward.
    /// </summary>
    [Theory]
    [InlineData(true, true, "closed:True,earned")]
    [InlineData(false, true, "earned")]
    [InlineData(true, false, "closed:True")]
    [InlineData(false, false, "")]
    public void Rewarded_offer_closes_then_pays_inside_the_call(bool withClosed, bool withEarned, string expected)
    {
        using var w = new ServiceWorld();
        var calls = new List<string>();
        var events = AdsSystem.GetAdsRewardEvents();
        if (withClosed) events.OnAdClosed = r => calls.Add("closed:" + r);
        if (withEarned) events.OnUserEarnedReward = () => calls.Add("earned");
        // Set in all the cases, so a load failure would add an entry and break the expected text.
        events.OnAdFailedToLoad = () => calls.Add("failed");

        // Initialize is not called and no time passes, so the handlers must run inside this call
        // without a loaded ad.
        AdsSystem.Instance.ShowRewardedAds(events);

        Assert.Equal(expected, string.Join(",", calls));
    }

    [Fact]
    public void Interstitial_shows_at_most_once_per_fifty_seconds()
    {
        using var w = new ServiceWorld();
        int cards = 0;
        w.Ads.HouseAdRequested += r =>
        {
            // Other kinds of ad raise the same event and must not be counted.
            if (r.Kind != AdKind.Interstitial) return;
            cards++;
            // Closing at once lets the next interstitial load, which the second showing needs.
            r.Close();
        };
        var ads = AdsSystem.Instance;
        ads.Initialize();
        w.Seconds(1);

        ads.ShowInterstitial(); // within 50 s of start-up: nothing
        Assert.Equal(0, cards);

        w.Seconds(50);
        ads.ShowInterstitial();
        Assert.Equal(1, cards);
        Assert.False(ads.isShowInterstitial);

        w.Seconds(10);
        ads.ShowInterstitial(); // 10 s later: still cooling down
        Assert.Equal(1, cards);

        // The cooldown counts from the last showing: 10 and 41 seconds make 51, just over the
        // limit.
        w.Seconds(41);
        ads.ShowInterstitial(); // the closed ad was replaced by a freshly loaded one
        Assert.Equal(2, cards);
    }

    [Fact]
    public void A_ready_cooldown_without_a_loaded_ad_still_spends_the_chance()
    {
        using var w = new ServiceWorld();
        w.Ads.DefaultLoadResult = new AdError(AdError.NoFill, "no fill");
        var ads = AdsSystem.Instance;
        ads.Initialize();
        w.Seconds(51);
        Assert.True(ads.isShowInterstitial);

        ads.ShowInterstitial();

        Assert.Equal(0, w.Ads.HouseAdCount);
        // The chance is spent by the attempt, not by a showing, so the next one needs another full
        // cooldown.
        Assert.False(ads.isShowInterstitial);
    }

    [Theory]
    [InlineData(AdError.NoFill, 30.0)]
    [InlineData(AdError.NetworkError, 5.0)]
    public void A_failed_rewarded_load_is_retried_once_after_its_delay(int code, double delay)
    {
        using var w = new ServiceWorld();
        w.Ads.QueueLoadResults("house-rewarded", new AdError(code, "failed"));
        var ads = AdsSystem.Instance;
        ads.Initialize();
        w.Seconds(0.1);
        var ad = ads.AdsReward!.adsReward.rewardedAd!;
        Assert.Equal(1, ad.LoadCount);

        // The load is checked half a second before and half a second after its delay. The retry
        // uses the same ad object, so its load count goes from 1 to 2.
        w.Seconds(delay - 0.5);
        Assert.Equal(1, ad.LoadCount);
        w.Seconds(1);
        Assert.Equal(2, ad.LoadCount);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void A_failure_with_code_zero_is_not_retried()
    {
        using var w = new ServiceWorld();
        w.Ads.QueueLoadResults("house-rewarded", new AdError(AdError.InternalError, "internal"));
        AdsSystem.Instance.Initialize();
        // Forty seconds is longer than both retry delays, 5 and 30, so a planned reload would have
        // happened by now.
        w.Seconds(40);
        Assert.Equal(1, AdsSystem.Instance.AdsReward!.adsReward.rewardedAd!.LoadCount);
    }

    [Fact]
    public void A_second_failure_replaces_the_pending_reload()
    {
        using var w = new ServiceWorld();
        w.Ads.QueueLoadResults("house-rewarded", new AdError(AdError.NoFill, "a"), new AdError(AdError.NetworkError, "b"));
        var ads = AdsSystem.Instance;
        ads.Initialize();
        w.Seconds(0.1);
        var wrapper = ads.AdsReward!.adsReward;
        // A manual reload fails again before the 30 s reload: only the new 5 s reload stays.
        wrapper.LoadAd();
        w.Seconds(0.1);
        Assert.Equal(2, wrapper.rewardedAd!.LoadCount);
        w.Seconds(5.5);
        Assert.Equal(3, wrapper.rewardedAd.LoadCount);
        // This goes past the time of the first 30 second reload. A fourth load here would mean the
        // old reload was still waiting beside the new one.
        w.Seconds(30);
        Assert.Equal(3, wrapper.rewardedAd.LoadCount);
    }
}
