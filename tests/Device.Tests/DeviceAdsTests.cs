using WhiskerHeights.Device.Ads;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Device.Tests;

public sealed class DeviceAdsTests
{
    private readonly StandInAdsSdk sdk = new();

    [Fact]
    public void Initialisation_reports_every_adapter_in_name_order()
    {
        // Only Beta is added here; HouseAds comes from the SDK itself. An adapter that isn't ready
        // is listed with its state and doesn't stop initialisation from completing.
        sdk.Adapters["Beta"] = new AdapterStatus(AdapterState.NotReady, "Timed out");
        AdsInitializationStatus? status = null;

        sdk.Initialize(s => status = s);

        Assert.True(sdk.IsInitialized);
        Assert.Equal(["Beta", "HouseAds"], status!.AdapterStatusMap.Keys);
        Assert.Equal(AdapterState.NotReady, status.AdapterStatusMap["Beta"].InitializationState);
    }

    [Fact]
    public void An_initialisation_that_never_completes_never_calls_back()
    {
        sdk.CompletesInitialization = false;
        bool called = false;
        sdk.Initialize(_ => called = true);
        Assert.False(called);
        Assert.False(sdk.IsInitialized);
    }

    [Fact]
    public void Queued_results_decide_each_load_then_the_default_applies()
    {
        // Each load takes the next queued result, where null means success. The fourth load finds
        // the queue empty and gets DefaultLoadResult.
        sdk.QueueLoadResults("reward-unit", new AdError(AdError.NoFill, "No fill"), new AdError(AdError.NetworkError, "Offline"), null);
        sdk.DefaultLoadResult = new AdError(AdError.InternalError, "Broken");
        var ad = sdk.CreateRewardedAd("reward-unit");
        var outcomes = new List<string>();
        ad.OnAdLoaded += () => outcomes.Add("loaded");
        ad.OnAdFailedToLoad += e => outcomes.Add($"failed {e.Code} {e.Message}");

        for (int i = 0; i < 4; i++) ad.LoadAd();

        Assert.Equal(["failed 3 No fill", "failed 2 Offline", "loaded", "failed 0 Broken"], outcomes);
        // The third load succeeded, but the failed fourth leaves the ad not loaded. LoadCount
        // counts attempts, failed ones too.
        Assert.False(ad.IsLoaded);
        Assert.Equal(4, ad.LoadCount);
    }

    [Fact]
    public void A_loaded_rewarded_ad_pays_and_closes_when_shown_once()
    {
        var ad = sdk.CreateRewardedAd("reward-unit");
        var order = new List<string>();
        ad.OnAdOpening += () => order.Add("opening");
        ad.OnAdClosed += () => order.Add("closed");
        ad.OnAdFailedToShow += _ => order.Add("failed to show");
        ad.LoadAd();

        // The first Show spends the loaded ad, so the second ends in the failed-to-show event and
        // its reward callback never runs. "reward reward" is the test's prefix followed by the
        // reward's type.
        ad.Show(r => order.Add("reward " + r.Type));
        ad.Show(r => order.Add("second reward"));

        Assert.Equal(["opening", "reward reward", "closed", "failed to show"], order);
    }

    [Fact]
    public void An_interstitial_shows_a_house_card_and_closes_when_the_player_closes_it()
    {
        var cards = new List<HouseAdRequest>();
        // With a subscriber to draw the card, the ad stays open until the card's Close is called.
        sdk.HouseAdRequested += cards.Add;
        var ad = sdk.CreateInterstitialAd("inter-unit");
        int closed = 0;
        ad.OnAdClosed += () => closed++;
        ad.LoadAd();

        ad.Show();
        var card = Assert.Single(cards);
        Assert.Equal(AdKind.Interstitial, card.Kind);
        Assert.Equal(0, closed);
        Assert.False(ad.IsLoaded);

        // The second Close must do nothing, or the game would hear of one ad closing twice.
        card.Close();
        card.Close();
        Assert.Equal(1, closed);
        Assert.Null(ad.Card);
    }

    [Fact]
    public void With_nobody_drawing_cards_an_interstitial_closes_at_once()
    {
        // Nobody subscribes to HouseAdRequested, so no one could ever close a card. Show raises
        // the close itself, and a game waiting for it can go on.
        var ad = sdk.CreateInterstitialAd("inter-unit");
        int closed = 0;
        ad.OnAdClosed += () => closed++;
        ad.LoadAd();
        ad.Show();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_banner_appears_when_loaded_and_hide_withdraws_its_card_without_a_close()
    {
        var cards = new List<HouseAdRequest>();
        sdk.HouseAdRequested += cards.Add;
        var banner = sdk.CreateBannerView("banner-unit", AdSize.PortraitAnchoredAdaptive(540), AdPosition.Bottom);
        int closed = 0;
        banner.OnAdClosed += () => closed++;

        // A banner needs no Show after its first load. Its card has the size worked out for a
        // width of 540, which is 81 high.
        banner.LoadAd();
        Assert.True(banner.IsVisible);
        var card = Assert.Single(cards);
        Assert.Equal(new AdSize(540, 81), card.Size);

        // Hiding closes the card but raises no OnAdClosed. The hidden state outlasts a new load,
        // and only Show brings the banner back.
        banner.Hide();
        Assert.True(card.IsClosed);
        Assert.False(banner.IsVisible);
        Assert.Equal(0, closed);
        banner.LoadAd();
        Assert.False(banner.IsVisible);
        banner.Show();
        Assert.True(banner.IsVisible);
    }

    [Fact]
    public void With_a_game_thread_answers_arrive_when_continuations_drain()
    {
        var world = new World();
        // Uses its own SDK, tied to the world's context: the answer is queued during LoadAd and
        // delivered by the next Step.
        var posted = new StandInAdsSdk(world.Context);
        var ad = posted.CreateInterstitialAd("inter-unit");
        bool loaded = false;
        ad.OnAdLoaded += () => loaded = true;

        ad.LoadAd();
        Assert.False(loaded);
        world.Step(1 / 60.0);
        Assert.True(loaded);
    }
}
