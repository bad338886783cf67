/*
 * Checks how money and gems are held twice: a real balance, which goes straight to the player
 * record, and a shown balance, which can count up to it in steps. A gain updates the real balance
 * at once, while the steps run on delays that the tests move forward by hand. The test class
 * registers itself as the observer and collects the values it is told in lists, so the order and
 * number of calls can be checked. Spending, exchange, registration and the start from saved
 * balances are covered too.
 */
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Tests.Player;

public sealed class ValueSystemTests : PlayerStateTest, IShowMoneyObserver, IShowGemObserver, IMoneyObserver
{
    private readonly List<string> shownMoney = new();
    private readonly List<int> shownGems = new();
    private readonly List<string> realMoney = new();

    void IShowMoneyObserver.OnShowMoneyChange(BigFloat showMoney) => shownMoney.Add(showMoney.ToString());
    void IShowGemObserver.OnShowGemChange(int showGem) => shownGems.Add(showGem);
    void IMoneyObserver.OnMoneyChange(BigFloat money) => realMoney.Add(money.ToString());

    /// <summary>
    /// SetMoney sets both balances, so a count-up starts from the given amount. Registering for
    /// shown money makes no call by itself, which leaves the list empty until the first change.
    /// </summary>
    private ValueSystem Start(int money)
    {
        var values = ValueSystem.Instance;
        values.SetMoney(money);
        values.RegisterShowMoney(this);
        return values;
    }

    /// <summary>
    /// The remainder is the difference minus steps times step. For 25 the step 2.5 rounds up to 3,
    /// ten steps make 30, and the remainder is -5. For 14 the step is 1 and 4 is left. Below 10 the
    /// whole part is the number of steps of 1, so 2.5 gives two steps and 0.5 over. A negative
    /// difference gives a negative step count, cut towards zero.
    /// </summary>
    [Theory]
    [InlineData("25", 10, "3", "-5")]
    [InlineData("15", 10, "2", "-5")]
    [InlineData("14", 10, "1", "4")]
    [InlineData("10", 10, "1", "0")]
    [InlineData("7", 7, "1", "0")]
    [InlineData("2.5", 2, "1", "0.5")]
    [InlineData("1", 1, "1", "0")]
    [InlineData("0", 0, "1", "0")]
    [InlineData("-3", -3, "1", "0")]
    [InlineData("-2.5", -2, "1", "-0.5")]
    public void Money_count_up_plan(string diff, int steps, string step, string remainder)
    {
        var plan = ValueSystem.MoneyCountUpPlan(BigFloat.Parse(diff));
        Assert.Equal((steps, step, remainder), (plan.SpaceCount, plan.Step.ToString(), plan.Remainder.ToString()));
    }

    [Fact]
    public void Planning_the_count_up_of_a_landings_coin_makes_nothing()
    {
        BigFloat coin = 1;
        // This first call takes any one-time allocations, so that the loop measures only the
        // repeated cost. The conversion to BigFloat is also done before measuring starts.
        ValueSystem.MoneyCountUpPlan(coin);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) ValueSystem.MoneyCountUpPlan(coin);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The same rule in whole numbers: 23 is ten steps of 2 with 3 left over.
    /// </summary>
    [Theory]
    [InlineData(23, 10, 2, 3)]
    [InlineData(10, 10, 1, 0)]
    [InlineData(9, 9, 1, 0)]
    public void Gem_count_up_plan(int diff, int steps, int step, int remainder)
    {
        Assert.Equal((steps, step, remainder), ValueSystem.GemCountUpPlan(diff));
    }

    [Fact]
    public void A_gain_of_25_counts_up_in_ten_steps_and_lands_on_the_gain()
    {
        var values = Start(100);
        values.AddMoney(25, true);
        // The first step is made inside AddMoney, before any delay has run.
        Assert.Equal(new[] { "103" }, shownMoney);
        Delays.Advance(1.0);
        // Ten steps of 3 overshoot to 130, and an eleventh call adds the remainder of -5 to land
        // on 125.
        Assert.Equal(new[] { "103", "106", "109", "112", "115", "118", "121", "124", "127", "130", "125" }, shownMoney);
        Assert.Equal("125", PlayerDataSystem.Instance.Record.Money);
    }

    [Fact]
    public void Steps_wait_a_fortieth_of_a_second_each()
    {
        var values = Start(0);
        values.AddMoney(14, true);
        // The second step is due at 0.025 s, so it is still missing at 0.024 s and there at 0.026
        // s. The remainder follows at 0.25 s, well inside the last advance.
        Delays.Advance(0.024);
        Assert.Single(shownMoney);
        Delays.Advance(0.002);
        Assert.Equal(2, shownMoney.Count);
        Delays.Advance(0.25);
        Assert.Equal("14", shownMoney[^1]);
        Assert.Equal(11, shownMoney.Count);
    }

    [Fact]
    public void Overlapping_count_ups_each_add_their_own_gain()
    {
        var values = Start(0);
        values.AddMoney(50, true);
        Delays.Advance(0.05);
        // The first count-up is still running here. Both reach 51 only because a step adds to the
        // shown balance; setting it to a target would lose the other gain.
        values.AddMoney(1, true);
        Delays.RunAll();
        Assert.Equal("51", values.ShowMoney.ToString());
        Assert.Equal("51", values.Money.ToString());
    }

    [Fact]
    public void A_count_up_stops_when_the_real_money_becomes_zero()
    {
        var values = Start(0);
        values.AddMoney(30, true);
        Delays.Advance(0.03);
        // A count-up looks at the real balance as it goes, so zero ends it after the steps made at
        // 0 and 0.025 s.
        values.Money = 0;
        Delays.RunAll();
        Assert.Equal(new[] { "3", "6" }, shownMoney);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gain_after_an_ended_count_up_counts_all_its_own_steps(bool stoppedByZero)
    {
        // The second gain reuses what counted the first, whether that ran to its end or stopped early.
        var values = Start(0);
        values.AddMoney(30, true);
        Delays.Advance(0.03);
        if (stoppedByZero) values.Money = 0;
        Delays.RunAll();
        shownMoney.Clear();
        // Setting Money directly moves only the real balance; the shown one stays where the first
        // count-up left it.
        values.Money = 100;
        values.AddMoney(25, true);
        Delays.RunAll();
        Assert.Equal(11, shownMoney.Count);
        Assert.Equal("125", values.Money.ToString());
        // Stopped early, the shown balance was 6, and 6 plus 25 is 31; run to its end it was 30,
        // which gives 55.
        Assert.Equal(stoppedByZero ? "31" : "55", shownMoney[^1]);
    }

    [Fact]
    public void Spending_more_than_held_clamps_and_logs()
    {
        var values = Start(200);
        values.MinusMoney(300);
        Assert.Equal(BigFloat.Zero, values.Money);
        Assert.Equal("0", PlayerDataSystem.Instance.Record.Money);
        // Only the real balance is clamped at zero. The shown one goes to 200 minus 300, and each
        // logs its own error.
        Assert.Equal("-100", values.ShowMoney.ToString());
        Assert.Equal(1, Logs.Count(Engine.Logging.LogLevel.Error, "Money: -100"));
        Assert.Equal(1, Logs.Count(Engine.Logging.LogLevel.Error, "showMoney = -100"));
    }

    [Fact]
    public void Gem_count_up_saves_once_and_steps_by_two_then_three()
    {
        var values = ValueSystem.Instance;
        values.RegisterShowGem(this);
        // Unlike shown money, registering for shown gems reports the current value at once.
        Assert.Equal(new[] { 0 }, shownGems);
        values.AddGem(23, true);
        Assert.Equal(23, new RootMaster().Load().Gem);
        // Both slots are removed after the save made by AddGem, so a save during the count-up
        // would show up as a key. Checking one is enough, since a save writes both.
        Store.DeleteKey("GameSave1");
        Store.DeleteKey("GameSave2");
        Delays.RunAll();
        Assert.Equal(new[] { 0, 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 23 }, shownGems);
        Assert.False(Store.HasKey("GameSave1"));
    }

    [Fact]
    public void Gem_task_completes_after_its_last_step()
    {
        var values = ValueSystem.Instance;
        var task = values.ReadyGemTask(12);
        Assert.False(task.IsCompleted);
        Delays.RunAll();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(12, values.ShowGem);
        // ReadyGemTask moves only the shown gems, so the real balance stays at zero.
        Assert.Equal(0, values.Gem);
    }

    [Fact]
    public void Registration_rules_of_the_four_subjects()
    {
        var values = Start(5);
        Assert.Empty(shownMoney);
        values.RegisterMoney(this);
        values.RegisterMoney(this);
        // Registering for real money reports the current value at once, and registering the same
        // observer again is ignored, so 5 arrives only once.
        Assert.Equal(new[] { "5" }, realMoney);
        values.RegisterShowMoney(this);
        values.AddMoney(1, false);
        Assert.Equal(new[] { "5", "6" }, realMoney);
        // A gain without a count-up does not tell the observers of shown money.
        Assert.Empty(shownMoney);
        values.UnRegisterMoney(this);
        values.UnRegisterMoney(this);
        values.AddMoney(1, false);
        Assert.Equal(2, realMoney.Count);
    }

    [Fact]
    public void Exchange_needs_enough_real_gems()
    {
        var values = ValueSystem.Instance;
        values.AddGem(5, false);
        // Five gems are too few for a price of six, so neither balance changes; a price of exactly
        // five goes through.
        values.ExchangeToMoney(6, 100);
        Assert.Equal(BigFloat.Zero, values.Money);
        values.ExchangeToMoney(5, 100);
        Assert.Equal(new BigFloat(100), values.Money);
        Assert.Equal(0, values.Gem);
    }

    [Fact]
    public void Init_copies_the_saved_balances()
    {
        PlayerDataSystem.Instance.SetMoney(BigFloat.Parse("777"));
        PlayerDataSystem.Instance.SetGem(3);
        var values = ValueSystem.Instance;
        values.RegisterShowMoney(this);
        // Init replaces both balances with the saved ones and tells observers registered before
        // it, here with a single call.
        values.Init();
        Assert.Equal(new[] { "777" }, shownMoney);
        Assert.Equal(3, values.ShowGem);
        Assert.True(values.IsEnoughMoney(777) && !values.IsEnoughMoney(778) && values.IsEnoughGem(3));
    }

    /// <summary>
    /// Spending 5 from 2 leaves 0 and not -3, and the player record must hold the same clamped
    /// amount.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 4)]
    [InlineData(5, 5, 0)]
    [InlineData(2, 5, 0)]
    public void Spending_gems_leaves_the_rest_and_never_goes_below_zero(int start, int spend, int left)
    {
        var values = ValueSystem.Instance;
        values.Gem = start;
        values.MinusGem(spend);
        Assert.Equal(left, values.Gem);
        Assert.Equal(left, PlayerDataSystem.Instance.GetGem);
    }
}
