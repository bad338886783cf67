/*
 * Exercises the shop popup inside the real game: price and balance, the draw with its reveal
 * popup, and the free-coins button with its cool-down. Every test gets a new ScreensGame, opens
 * the popup through it, presses buttons by invoking OnClick and runs frames so that the effects
 * arrive. Results are read from the popup's own controls and from ValueSystem and GachaSystem,
 * which hold the state behind them.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Shop;

public sealed class PopupShopTests : IDisposable
{
    private readonly ScreensGame screens = new();

    public void Dispose() => screens.Dispose();

    private static void Coins(int amount) => ValueSystem.Instance.SetMoney(new BigFloat(amount));

    // The shipped first price is 60 coins.
    [Theory]
    [InlineData(60, true)]
    [InlineData(59, false)]
    [InlineData(61, true)]
    public void The_buy_button_and_the_shop_tip_follow_the_price(int coins, bool canBuy)
    {
        var shop = screens.Open<PopupShop>();
        Assert.Equal("60", shop.costTxt.Value);

        // The balance changes while the popup is already open, so this covers the live update and
        // not just the first display.
        Coins(coins);

        Assert.Equal(canBuy, shop.buyBtn.Interactable);
        Assert.Equal(canBuy, GameSystem.Instance.canvasMain.shopTip!.ActiveSelf);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.moneyTxt.Value);
    }

    [Fact]
    public void An_empty_machine_offers_no_draw_whatever_the_coins()
    {
        var shop = screens.Open<PopupShop>();
        // Emptied before the balance changes, so the button is judged with no items left. The
        // coins far exceed the price, which leaves the empty machine as the only reason to refuse.
        GachaSystem.Instance.machines[eGetWay.Shop].Clear();
        Coins(100_000);
        Assert.False(shop.buyBtn.Interactable);
        Assert.False(GameSystem.Instance.canvasMain.shopTip!.ActiveSelf);
    }

    [Fact]
    public void A_draw_reveals_the_cat_and_the_price_rises()
    {
        var shop = screens.Open<PopupShop>();
        Coins(200);
        shop.buyBtn.OnClick.Invoke();
        screens.Game.RunFrames(2);

        var gotItem = ScreensGame.Done(UIStation.Canvas<PopupGotItem>());
        Assert.True(gotItem.IsOpen);
        Assert.False(shop.btnGroup.ActiveSelf);
        // The draw costs 60 of the 200 coins and leaves 140. The next price is 150, so the button
        // has to go off.
        Assert.Equal("150", shop.costTxt.Value);
        Assert.False(shop.buyBtn.Interactable);
        Assert.Equal("140", shop.moneyTxt.Value);
        Assert.NotEqual("", gotItem.itemName.Value);

        gotItem.got.OnClick.Invoke();
        Assert.False(gotItem.IsOpen);
        Assert.True(shop.btnGroup.ActiveSelf);
    }

    [Fact]
    public void Free_coins_pay_the_reward_and_lock_the_button_until_the_cool_down_ends()
    {
        var shop = screens.Open<PopupShop>();
        // Starting from zero makes the balance afterwards equal to the reward alone.
        Coins(0);
        Assert.True(shop.adsBtn.Interactable);
        Assert.True(shop.ImageLight.ActiveSelf);

        shop.adsBtn.OnClick.Invoke();
        // At 60 frames a second this is a little over one second, enough for the reward and the
        // first tick of the countdown; hence the label is expected at interval - 1.
        screens.Game.RunFrames(70);

        Assert.Equal(new BigFloat(30), ValueSystem.Instance.Money);
        Assert.False(shop.adsBtn.Interactable);
        Assert.True(shop.cdObject.ActiveSelf);
        Assert.Equal(PopupShop.animeWait, shop.buttonAnime.GetCurrentStateName());
        Assert.False(shop.ImageLight.ActiveSelf);
        int interval = GachaSystem.Instance.nextAdsTimeInterval;
        Assert.Equal(Common.TimeStringHMS(interval - 1), shop.cdTxt.Value);

        // One second more than the whole interval, so the wait is over however much of it had
        // already passed.
        screens.Game.Advance(interval + 1);
        Assert.True(shop.adsBtn.Interactable);
        Assert.False(shop.cdObject.ActiveSelf);
        Assert.Equal(PopupShop.animeLoop, shop.buttonAnime.GetCurrentStateName());
        Assert.True(shop.ImageLight.ActiveSelf);
    }

    [Fact]
    public void Opening_the_shop_while_the_cool_down_counts_shows_it_waiting()
    {
        // Started before the popup exists, so opening it has to pick up the running cool-down by
        // itself.
        GachaSystem.Instance.NextAdsRestart();
        var shop = screens.Open<PopupShop>();
        Assert.False(shop.adsBtn.Interactable);
        Assert.True(shop.cdObject.ActiveSelf);
        Assert.Equal(PopupShop.animeWait, shop.buttonAnime.GetCurrentStateName());
    }

    [Fact]
    public void Closing_the_shop_hides_it_and_brings_the_main_screen_back()
    {
        var shop = screens.Open<PopupShop>();
        shop.homeBtn.OnClick.Invoke();
        screens.Game.RunFrames(2);
        Assert.False(shop.IsOpen);
        Assert.False(UIStation.HaveAnyPopupOpen);
    }

    [Fact]
    public void The_reveal_plays_its_opening_sounds_after_one_and_a_quarter_and_one_and_a_half_seconds()
    {
        var shop = screens.Open<PopupShop>();
        Coins(200);
        var audio = screens.Game.Audio;
        int before = audio.OneShots.Count;
        shop.buyBtn.OnClick.Invoke();
        var played = new List<(int Frame, string Clip)>();
        // Sounds played within the click itself are booked as frame 0; later ones get the number
        // of the frame that played them.
        for (int i = before; i < audio.OneShots.Count; i++) played.Add((0, audio.OneShots[i].Clip.Name));
        for (int frame = 1; frame <= 120; frame++)
        {
            int seen = audio.OneShots.Count;
            screens.Game.RunFrames(1);
            for (int i = seen; i < audio.OneShots.Count; i++) played.Add((frame, audio.OneShots[i].Clip.Name));
        }

        // Single throws when a clip is missing or was played twice, so each lookup also proves
        // that the clip played exactly once.
        int At(string clip) => played.Single(p => p.Clip == clip).Frame;
        Assert.Equal(0, At(nameof(SoundName.Gacha_Start)));
        // 1.25 seconds is frame 75 and 1.5 seconds is frame 90, with one frame of slack on either
        // side.
        Assert.InRange(At(nameof(SoundName.GachaOpen)), 74, 76);
        Assert.InRange(At(nameof(SoundName.Gacha_Get)), 89, 91);
    }

    [Fact]
    public void Closing_the_reveal_while_the_cool_down_counts_leaves_the_free_coins_button_waiting()
    {
        var shop = screens.Open<PopupShop>();
        GachaSystem.Instance.NextAdsRestart();
        Coins(200);
        shop.buyBtn.OnClick.Invoke();
        screens.Game.RunFrames(2);
        // Sets the button animation by hand while the reveal is open, so the waiting state checked
        // below must come from closing the reveal.
        PopupShop.ButtonAnimeSet(true);

        ScreensGame.Done(UIStation.Canvas<PopupGotItem>()).got.OnClick.Invoke();

        Assert.Equal(PopupShop.animeWait, shop.buttonAnime.GetCurrentStateName());
        Assert.False(shop.ImageLight.ActiveSelf);
    }
}
