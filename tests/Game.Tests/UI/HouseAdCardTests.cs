/*
 * Checks the cards that stand in for ads: how interstitial and banner cards appear and close, the
 * close countdown, and the rotation of features and tips. Most tests start in the main menu, call
 * `Cards` to clear what is already showing, then create an ad through the SDK, load it, run two
 * frames and show it. The resulting card is read from the `HouseAdCards` service, whose list holds
 * just the cards now on show.
 */
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class HouseAdCardTests
{
    /// <summary>
    /// Clears the list so that a later `Assert.Single` can only find the test's own card. It walks
    /// a copy, because closing a request can take its card out of the list.
    /// </summary>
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

        // The button works only once the countdown is over, so that way waits first. Escape closes
        // the card without any wait.
        if (how == "button")
        {
            game.Advance(HouseAdCards.Card.COUNTDOWN_SECONDS);
            card.CloseButton.Press();
        }
        else game.PressKey(Key.Escape);
        game.RunFrames(2);
        Assert.True(card.Request.IsClosed);
        Assert.Empty(cards.Cards);
        // Exactly one: a close must not be reported twice.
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
        // Hiding takes the card away at once, without a frame in between. Showing the same banner
        // again puts up a card that has to be fetched anew.
        banner.Hide();
        Assert.Empty(cards.Cards);

        banner.Show();
        var again = Assert.Single(cards.Cards);
        again.CloseButton.Press();
        Assert.True(again.Request.IsClosed);
        Assert.Empty(cards.Cards);
    }

    [Fact]
    public void The_interstitial_close_button_works_only_after_its_countdown()
    {
        using var game = ScreenGame.InMainMenu();
        var (cards, sdk) = Cards(game);
        var ad = sdk.CreateInterstitialAd("house-countdown");
        ad.LoadAd();
        game.RunFrames(2);
        ad.Show();
        var card = Assert.Single(cards.Cards);

        // Stops half a second early, so the press must do nothing. About 0.5 seconds are left; the
        // upper bound of 0.6 allows for frame rounding. The next 0.6 seconds carry it past the
        // end.
        game.Advance(HouseAdCards.Card.COUNTDOWN_SECONDS - 0.5);
        card.CloseButton.Press();
        Assert.False(card.Request.IsClosed);
        Assert.InRange(card.CountdownLeft, 0.01f, 0.6f);

        game.Advance(0.6);
        card.CloseButton.Press();
        Assert.True(card.Request.IsClosed);
    }

    [Fact]
    public void Full_screen_cards_take_turns_at_the_features_and_skip_what_the_player_already_has()
    {
        using var game = ScreenGame.InMainMenu();
        var (cards, _) = Cards(game);

        var first = Enumerable.Range(0, 4).Select(_ => cards.NextFeature()).ToArray();
        // Four calls must give each `Feature` value once, in the enum's value order, before
        // anything repeats.
        Assert.Equal(Enum.GetValues<HouseAdCards.Feature>(), first);

        var save = WhiskerHeights.Game.Player.PlayerDataSystem.Instance;
        var catTable = ResourceStation.LoadJson<WhiskerHeights.Game.Data.CatTable>().CompletedResult();
        // With the whole cat table in the save, a new cat is no longer on offer. Ids the save
        // already has are passed over, so none is added twice.
        foreach (var id in catTable.GetListID()) if (!save.Cats.ContainsKey(id)) save.AddCat(id, false);
        var next = Enumerable.Range(0, 3).Select(_ => cards.NextFeature()).ToArray();
        Assert.DoesNotContain(HouseAdCards.Feature.NewCat, next);
    }

    [Fact]
    public void The_banner_rotates_its_tips()
    {
        using var game = ScreenGame.InMainMenu();
        var (cards, sdk) = Cards(game);
        var banner = sdk.CreateBannerView("house-banner-tips", AdSize.PortraitAnchoredAdaptive(540), AdPosition.Bottom);
        banner.LoadAd();
        game.RunFrames(2);
        banner.Show();
        var card = Assert.Single(cards.Cards);
        var seen = new HashSet<string> { card.TipKey! };

        for (int i = 0; i < 3; i++)
        {
            // Runs half a second beyond the tip time, so the change has happened before the key is
            // read.
            game.Advance(HouseAdCards.Card.TIP_SECONDS + 0.5);
            seen.Add(card.TipKey!);
        }

        // The first tip and three changes make four, so a repeated tip would leave the set
        // smaller.
        Assert.Equal(4, seen.Count);
        var texts = ResourceStation.LoadJson<WhiskerHeights.Game.Data.LocalizationTable>().CompletedResult();
        Assert.All(seen, key => Assert.NotEqual("", texts.LocalizationText(key)));
    }
}
