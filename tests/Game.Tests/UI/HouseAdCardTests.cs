using WhiskerHeights.Engine.Device.Ads;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class HouseAdCardTests
{
    private static (HouseAdCards cards, StandInAdsSdk sdk) Cards(Tests.Harness.GameHostHarness game)
    {
        var cards = game.World.Services.Get<HouseAdCards>();
        // The game's own banner shows in the main menu; these tests look at the cards they ask for.
        foreach (var c in cards.Cards.ToArray()) c.Request.Close();
        game.RunFrames(1);
        return (cards, (StandInAdsSdk)game.Devices.Ads);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    public void An_interstitial_card_closed_by_the_player_calls_close_and_goes(string how)
    {
        using var game = ScreenGame.InMainMenu();
        var (cards, sdk) = Cards(game);
        var ad = sdk.CreateInterstitialAd("house-test");
        int closed = 0;
        ad.OnAdClosed += () => closed++;
        ad.LoadAd();
        game.RunFrames(2);
        ad.Show();
        var card = Assert.Single(cards.Cards);
        Assert.True(card.IsFullScreen);
        Assert.True(cards.BlocksBackKey);

        // Either way out must end alike: request closed, card gone, and the ad's close callback
        // run exactly once.
        if (how == "button") card.CloseButton.Press();
        else game.PressKey(Key.Escape);
        game.RunFrames(2);
        Assert.True(card.Request.IsClosed);
        Assert.Empty(cards.Cards);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_banner_shows_a_slim_card_with_a_close_and_a_withdrawn_banner_takes_its_card_away()
    {
        using var game = ScreenGame.InMainMenu();
        var (cards, sdk) = Cards(game);
        var banner = sdk.CreateBannerView("house-banner-test", AdSize.PortraitAnchoredAdaptive(540), AdPosition.Bottom);
        banner.LoadAd();
        game.RunFrames(2);
        banner.Show();
        var card = Assert.Single(cards.Cards);
        Assert.False(card.IsFullScreen);
        Assert.False(cards.BlocksBackKey);
        banner.Hide();
        Assert.Empty(cards.Cards);

        // The hidden banner can be shown again without a new load. This time the card's own button
        // ends it, which closes the request as well.
        banner.Show();
        var again = Assert.Single(cards.Cards);
        again.CloseButton.Press();
        Assert.True(again.Request.IsClosed);
        Assert.Empty(cards.Cards);
    }
}
