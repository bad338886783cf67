using WhiskerHeights.Device;
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Game.Services;
using WhiskerHeights.Game.Tests.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Services;

public class BannerRenewalTests
{
    private static int BannerCards(PlayHost play)
    {
        var cards = play.Host.World.Services.TryGet<HouseAdCards>()!.Cards;
        int n = 0;
        for (int i = 0; i < cards.Count; i++) if (cards[i].Request.Kind == AdKind.Banner) n++;
        return n;
    }

    private static void LoseAndRegainTheNetwork(PlayHost play)
    {
        var reach = (ManualReachability)play.Host.Devices.Reachability;
        reach.Current = NetworkReachability.NotReachable;
        play.Host.RunFrames(2);
        reach.Current = NetworkReachability.ReachableViaLocalAreaNetwork;
        play.Host.RunFrames(5);
    }

    [Theory]
    [InlineData(false, 1)] // in the main menu the new banner takes the old one's place
    [InlineData(true, 0)] // during a run the hidden banner stays hidden in its new view
    public void A_network_regain_leaves_one_banner_view_and_keeps_it_off_a_run(bool duringRun, int cardsAfterRegain)
    {
        using var play = new PlayHost();
        var banner = AdsSystem.Instance.AdsBanner!.adsBanner;
        play.Host.WaitUntil(() => banner.bannerView is { IsVisible: true }, 120, "the menu banner");
        var first = banner.bannerView!;
        if (duringRun)
        {
            play.Stage.StartPlaying();
            play.Host.RunFrames(2);
        }

        LoseAndRegainTheNetwork(play);

        Assert.NotSame(first, banner.bannerView);
        Assert.True(banner.bannerView!.IsLoaded);
        Assert.True(first.IsDestroyed);
        Assert.Equal(cardsAfterRegain, BannerCards(play));

        // Leaving the menu (or staying in the run) takes every banner card away.
        if (!duringRun) play.Stage.StartPlaying();
        play.Host.RunFrames(2);
        Assert.Equal(0, BannerCards(play));
        Assert.False(banner.bannerView.IsVisible);
    }
}
