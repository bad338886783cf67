/*
 * Tests the draw machine, its price rows and the cool-down on free coins without running the game.
 * Machine writes small tables, resets the player data and initialises a GachaSystem, which the
 * tests then draw from or time. Two kinds of time are moved separately: ticker drives the running
 * countdown, while Clock is the wall clock that the saved next-ad time is compared with. The test
 * class is itself the shop observer and collects in told what it is sent.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Player;

namespace WhiskerHeights.Game.Tests.Shop;

public sealed class GachaSystemTests : PlayerStateTest, GachaSystem.iGachaShopObserver
{
    private readonly List<sGachaShopData> told = new();
    private readonly CountdownTicker ticker = new();

    /// <summary>
    /// Timers started by the machine register with this ticker, so they move only when a test calls
    /// FixedUpdateDo.
    /// </summary>
    public GachaSystemTests() => CountdownTimer.Registry = ticker;

    void GachaSystem.iGachaShopObserver.OnChange(sGachaShopData data) => told.Add(data);

    private const string Prices = """
        {"1":{"Cost":"60","AdsReward":"30"},"2":{"Cost":"150","AdsReward":"50"},"3":{"Cost":"300","AdsReward":"80"},
         "4":{"Cost":"500","AdsReward":"120"},"5":{"Cost":"800","AdsReward":"160"},"6":{"Cost":"1200","AdsReward":"200"}}
        """;

    /// <summary>
    /// Cat1_01 has GetWay 0 and stays out of the machine; S1 to Sn have GetWay 1 and fill it.
    /// ShopCats(5) therefore gives six cats, five of them for the shop.
    /// </summary>
    private static string ShopCats(int count) =>
        "{\"Cat1_01\":{\"ID\":\"Cat1_01\",\"GetWay\":0}," +
        string.Join(",", Enumerable.Range(1, count).Select(i => $"\"S{i}\":{{\"ID\":\"S{i}\",\"GetWay\":1,\"index\":{i}}}")) + "}";

    private GachaSystem Machine(int shopCats = 5, int interval = 1800, string prices = Prices, params string[] held)
    {
        var tables = new FolderTableProvider(DataFolder);
        tables.Put(new CatTable(ShopCats(shopCats)));
        tables.Put(new GachaShopTable(prices));
        tables.Put(new ValueTable("{\"Common\":{\"ShopAds_TimeInterval\":" + interval + "}}"));
        // The held cats must be in the player data before Initialize, because the machine is
        // filled with the shop cats not held at that point.
        PlayerDataSystem.Instance.SetDefault();
        foreach (var id in held) PlayerDataSystem.Instance.AddCat(id, true);
        var manager = new GetNewCatManager(tables);
        var gacha = new GachaSystem { Tables = tables, ProgressManager = manager };
        var start = gacha.Initialize();
        // No frame loop runs here to finish pending work, so Initialize has to complete within the
        // call.
        Assert.True(start.IsCompletedSuccessfully);
        return gacha;
    }

    [Fact]
    public void The_machine_holds_the_shop_cats_not_held_and_an_empty_machine_charges_nothing()
    {
        var gacha = Machine(5, held: ["S2", "S4"]);
        ValueSystem.Instance.SetMoney(new BigFloat(10_000));
        Assert.Equal(3, gacha.ItemCount(eGetWay.Shop));

        var drawn = new List<string>();
        for (int i = 0; i < 3; i++) drawn.Add(gacha.ShopDraw(eGetWay.Shop).ID);
        // Sorted before comparing, so the test does not depend on the order of the draws.
        Assert.Equal(new[] { "S1", "S3", "S5" }, drawn.Order());
        Assert.False(gacha.HasItem(eGetWay.Shop));
        var before = ValueSystem.Instance.Money;

        var none = gacha.ShopDraw(eGetWay.Shop);

        Assert.Null(none.ID);
        Assert.Equal(before, ValueSystem.Instance.Money);
        // Three draws succeeded; the fourth, on the empty machine, is neither charged nor counted.
        Assert.Equal(3, PlayerDataSystem.Instance.GetWayProgress(eGetWay.ShopTimes));
        Assert.Contains(Logs.Lines, l => l.Message == "machine Shop has no anything");
    }

    [Fact]
    public void A_route_without_a_machine_is_logged()
    {
        var gacha = Machine();
        Assert.Null(gacha.ShopDraw(eGetWay.Gift).ID);
        Assert.Contains(Logs.Lines, l => l.Message == "no machine Gift");
    }

    [Fact]
    public void The_first_draw_costs_row_one_and_observers_then_get_row_two()
    {
        var gacha = Machine();
        ValueSystem.Instance.SetMoney(new BigFloat(100));
        gacha.RegisterGachaShop(this);
        gacha.RegisterGachaShop(this);
        // Registering sends the current row at once, and registering the same observer again sends
        // nothing. The single 150 after the draw shows that it is held only once.
        Assert.Equal(new[] { "60" }, told.Select(d => d.Cost));

        var cat = gacha.ShopDraw(eGetWay.Shop);

        Assert.Equal(new BigFloat(40), ValueSystem.Instance.Money);
        Assert.Equal(new[] { "60", "150" }, told.Select(d => d.Cost));
        Assert.Equal("50", told[^1].AdsReward);
        Assert.Equal(1, PlayerDataSystem.Instance.GetWayProgress(eGetWay.ShopTimes));
        Assert.True(PlayerDataSystem.Instance.IsUnlockedCat(cat.ID));
        Assert.True(PlayerDataSystem.Instance.IsNewCat(cat.ID));
        Assert.Equal(4, gacha.ItemCount(eGetWay.Shop));
    }

    [Fact]
    public void A_draw_without_a_price_row_changes_nothing()
    {
        // With only row 1 in the table, the first draw takes 60 of the 1000 coins and the second
        // finds no row 2. It must stop before taking coins or a cat, leaving 940 and four of the
        // five cats.
        var gacha = Machine(prices: """{"1":{"Cost":"60","AdsReward":"30"}}""");
        ValueSystem.Instance.SetMoney(new BigFloat(1000));
        gacha.ShopDraw(eGetWay.Shop);

        Assert.Null(gacha.ShopDraw(eGetWay.Shop).ID);

        Assert.Equal(new BigFloat(940), ValueSystem.Instance.Money);
        Assert.Equal(4, gacha.ItemCount(eGetWay.Shop));
        Assert.Contains(Logs.Lines, l => l.Message == "Not ContainsKey : 2");
    }

    // Free coins taken at 12:00 with an 1800 s cool-down; the app starts again some minutes later.
    [Theory]
    [InlineData(10, true, 1200)]
    [InlineData(29, true, 60)]
    [InlineData(30, false, 1800)]
    [InlineData(31, false, 1800)]
    public void The_cool_down_survives_a_restart(int minutesLater, bool counting, int remaining)
    {
        var first = Machine();
        first.NextAdsRestart();
        Assert.Equal(Clock.Now.LocalDateTime.AddMinutes(30), PlayerDataSystem.Instance.NextWatchAdsTime);
        // Ends the first machine's countdown, as closing the app would. The new GachaSystem then
        // has only the saved next-ad time to work from.
        first.countdownTimer!.Dispose();

        Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        var restarted = new GachaSystem { Tables = first.Tables };
        Assert.True(restarted.Initialize().IsCompletedSuccessfully);

        Assert.Equal(counting, restarted.IsCDIng);
        // After 10 minutes 600 of the 1800 seconds are gone, leaving 1200. At exactly 30 minutes
        // the cool-down is over, and the remaining time reads as a full interval, not zero.
        Assert.Equal(remaining, restarted.NextAdsRemainSecond);
    }

    [Fact]
    public void Resuming_counts_the_time_spent_in_the_background()
    {
        var gacha = Machine();
        gacha.NextAdsRestart();
        // Fifty fixed steps make one second, so 1800 becomes 1799.
        for (int i = 0; i < 50; i++) ticker.FixedUpdateDo();
        Assert.Equal(1799, gacha.NextAdsRemainSecond);

        Clock.Advance(TimeSpan.FromMinutes(10));
        gacha.Notified(true);
        Assert.Equal(1799, gacha.NextAdsRemainSecond);
        gacha.Notified(false);

        // Returning recomputes the rest from the wall clock: 1800 - 600 = 1200. It is not 1199,
        // because the ticked second never moved Clock.
        Assert.Equal(1200, gacha.NextAdsRemainSecond);
        Assert.True(gacha.IsCDIng);
    }

    [Fact]
    public void The_timer_ends_at_zero_and_calls_the_shop_back_each_second()
    {
        var gacha = Machine(interval: 3);
        int starts = 0, seconds = 0, ends = 0;
        gacha.SetCDTimerAction(() => starts++, 1, () => seconds++, () => ends++);
        gacha.NextAdsRestart();
        // 200 steps are four seconds, enough to run past the three-second interval and show that
        // the end is reported only once.
        for (int i = 0; i < 200; i++) ticker.FixedUpdateDo();

        Assert.Equal((1, 1), (starts, ends));
        // The range leaves open whether the last second is reported as well as the end.
        Assert.InRange(seconds, 2, 3);
        Assert.False(gacha.IsCDIng);
        // Ticking left the wall clock where it was, so it must reach the saved time before
        // CanWatchAds can turn true.
        Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.True(PlayerDataSystem.Instance.CanWatchAds);
    }

    [Fact]
    public void A_clock_set_back_never_locks_longer_than_one_cool_down()
    {
        var gacha = Machine();
        // A saved time one day ahead is what a clock set back would leave. The 86400 seconds must
        // be cut to the interval of 1800.
        PlayerDataSystem.Instance.SetNextAdsTime(Clock.Now.LocalDateTime.AddDays(1));
        gacha.SetCDTimer();
        Assert.Equal(1800, gacha.NextAdsRemainSecond);
    }
}
