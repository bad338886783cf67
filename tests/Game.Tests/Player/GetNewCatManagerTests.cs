/*
 * Drives GetNewCatManager with tiny cat and platform tables and checks which items each route of
 * progress releases, what observers hear and in what order gifts are offered. A test builds its
 * manager with Manager, raises progress, and then reads the waiting lists, the save in
 * PlayerDataSystem.Instance and what FakeGiftLine recorded. Items wait in the manager until
 * CheckNewItem or Notified passes them to the gift line. The test class is itself the observer, so
 * callbacks land in the notified list.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Tests.Player;

public sealed class GetNewCatManagerTests : PlayerStateTest, GetNewCatManager.iProgressObserver
{
    private readonly List<long> notified = new();
    private readonly FakeGiftLine line = new();

    void GetNewCatManager.iProgressObserver.Notified(long progress) => notified.Add(progress);

    /// <summary>
    /// Records offers and keeps their callbacks without running them, so a test decides when the
    /// player takes a gift. Offered and Actions grow together: Actions[3] belongs to Offered[3].
    /// </summary>
    private sealed class FakeGiftLine : IGiftLine
    {
        public readonly List<string> Offered = new();
        public readonly List<Action<string>> Actions = new();
        public int Unregistered;

        public void AddGiftToLine(GetNewCatManager observer, iItemData item, Action<string> afterAds)
        {
            Offered.Add(item.getID());
            Actions.Add(afterAds);
        }

        public void UnRegisterFromGiftPopup(GetNewCatManager observer) => Unregistered++;
    }

    /// <summary>
    /// Resets the save to its defaults before building the manager, so a test that needs other
    /// progress or items in the save sets them after this call.
    /// </summary>
    private GetNewCatManager Manager(string cats, string platforms = "{}")
    {
        var tables = new FolderTableProvider(DataFolder);
        tables.Put(new CatTable(cats));
        tables.Put(new PlatformTable(platforms));
        PlayerDataSystem.Instance.SetDefault();
        return new GetNewCatManager(tables, line);
    }

    /// <summary>
    /// The first number is the route and the rest are thresholds, in table order. Cats(2, 1, 10, 3)
    /// makes C0, C1 and C2 on route 2, released at 1, 10 and 3.
    /// </summary>
    private static string Cats(int way, params int[] conditions) =>
        "{" + string.Join(",", conditions.Select((c, i) => $"\"C{i}\":{{\"ID\":\"C{i}\",\"GetWay\":{way},\"GetCondition\":{c}}}")) + "}";

    [Fact]
    public void Play_count_releases_cats_as_each_threshold_is_reached()
    {
        var manager = Manager(Cats(4, 1, 3, 10));
        var released = new List<int>();
        for (int play = 1; play <= 10; play++)
        {
            manager.AddProgress(eGetWay.PlayTimes, 1);
            released.Add(manager.waitToUnlockCat.Count);
        }
        // One entry per play: C0 comes at play 1, C1 at 3 and C2 at 10. The count never falls,
        // because nothing is offered here.
        Assert.Equal(new[] { 1, 1, 2, 2, 2, 2, 2, 2, 2, 3 }, released);
        // A released cat is held and new but still locked; it becomes usable when its gift is
        // taken.
        Assert.True(PlayerDataSystem.Instance.HasCat("C2"));
        Assert.False(PlayerDataSystem.Instance.IsUnlockedCat("C2"));
        Assert.True(PlayerDataSystem.Instance.IsNewCat("C2"));
    }

    [Fact]
    public void The_walk_stops_at_the_first_threshold_not_reached()
    {
        var manager = Manager(Cats(2, 1, 10, 3));
        // A score of 5 passes the thresholds of C0 (1) and C2 (3), but C1 between them needs 10
        // and ends the walk. Thresholds on one route therefore have to rise in table order for
        // items to come out on time.
        manager.SetProgress(eGetWay.MaxScore, 5);
        Assert.Equal(new[] { "C0" }, manager.waitToUnlockCat.Select(c => c.ID));
        Assert.False(PlayerDataSystem.Instance.HasCat("C2"));
    }

    [Fact]
    public void A_run_books_cumulative_score_and_only_a_higher_best()
    {
        var manager = Manager(Cats(2, 500), """{"P1":{"ID":"P1","GetWay":10,"GetCondition":300}}""");
        manager.SetProgress(eGetWay.MaxScore, 150);
        manager.Register(eGetWay.MaxScore, this);
        // Register has already called back with the current 150; clearing leaves the later calls
        // to be checked.
        notified.Clear();

        manager.AddProgress(eGetWay.CumScore, 120);
        // 120 is below the best of 150, so it must neither be stored nor reported.
        manager.SetProgress(eGetWay.MaxScore, 120);
        Assert.Equal(150, manager.Progress(eGetWay.MaxScore));
        Assert.Empty(notified);

        // The total becomes 120 + 200 = 320, which passes the 300 of P1, while 200 also beats the
        // old best.
        manager.AddProgress(eGetWay.CumScore, 200);
        manager.SetProgress(eGetWay.MaxScore, 200);
        Assert.Equal(new long[] { 200 }, notified);
        Assert.Equal(320, manager.Progress(eGetWay.CumScore));
        Assert.Equal(new[] { "P1" }, manager.newPlatform.Select(p => p.ID));

        manager.AddProgress(eGetWay.CumScore, 0);
        Assert.Equal(320, manager.Progress(eGetWay.CumScore));
        // These two calls must change nothing: Shop does not count up, and CumScore can be added
        // to but not set.
        manager.AddProgress(eGetWay.Shop, 5);
        manager.SetProgress(eGetWay.CumScore, 9999);
        Assert.Equal(0, manager.Progress(eGetWay.Shop));
        Assert.Equal(320, manager.Progress(eGetWay.CumScore));
    }

    [Fact]
    public void Register_calls_back_at_once_every_time_but_lists_once()
    {
        var manager = Manager("{}");
        PlayerDataSystem.Instance.SetProgress(eGetWay.MaxScore, 37);
        manager.Register(eGetWay.MaxScore, this);
        manager.Register(eGetWay.MaxScore, this);
        Assert.Equal(new long[] { 37, 37 }, notified);
        Assert.Single(manager.observers[eGetWay.MaxScore]);
        manager.UnRegister(eGetWay.MaxScore, this);
        // The observer is gone from MaxScore and LoginDays never had one. Neither call may throw
        // or add to the two callbacks above.
        manager.Notify(eGetWay.MaxScore, 1);
        manager.Notify(eGetWay.LoginDays, 1);
        Assert.Equal(2, notified.Count);
    }

    [Fact]
    public async Task Login_days_count_once_per_calendar_day()
    {
        var manager = Manager(Cats(3, 2));
        await manager.Initialize();
        Assert.Equal(1, manager.Progress(eGetWay.LoginDays));
        PlayerDataSystem.Instance.SaveData();
        // A second start on the same day, with a save in between, must leave the count at 1. A day
        // later it becomes 2, which is the threshold of C0.
        await manager.Initialize();
        Assert.Equal(1, manager.Progress(eGetWay.LoginDays));
        Clock.Advance(TimeSpan.FromDays(1));
        await manager.Initialize();
        Assert.Equal(2, manager.Progress(eGetWay.LoginDays));
        Assert.Equal(new[] { "C0" }, manager.waitToUnlockCat.Select(c => c.ID));
    }

    [Fact]
    public async Task Items_on_routes_outside_the_known_ones_are_owned_from_the_start()
    {
        var manager = Manager("""{"Cat1_01":{"ID":"Cat1_01","GetWay":0},"X":{"ID":"X","GetWay":7}}""",
                              """{"Q":{"ID":"Q","GetWay":12},"R":{"ID":"R","GetWay":10,"GetCondition":5}}""");
        // X (route 7) and Q (route 12) have no known way to be earned, so they are given unlocked
        // at once. R is on route 10 with a threshold of 5 and has to be earned.
        await manager.Initialize();
        Assert.True(PlayerDataSystem.Instance.IsUnlockedCat("X"));
        Assert.True(PlayerDataSystem.Instance.IsUnlockedPlatform("Q"));
        Assert.False(PlayerDataSystem.Instance.HasPlatform("R"));
    }

    [Fact]
    public void Gifts_are_offered_one_at_a_time_cats_first()
    {
        var manager = Manager(Cats(4, 1, 1, 1), """{"P1":{"ID":"P1","GetWay":11,"GetCondition":1}}""");
        // One play reaches the threshold of all three cats, and one shop visit that of P1, so four
        // items are waiting.
        manager.AddProgress(eGetWay.PlayTimes, 1);
        manager.AddProgress(eGetWay.ShopTimes, 1);

        manager.CheckNewItem();
        Assert.Equal(new[] { "C0" }, line.Offered);
        line.Actions[0]("C0");                       // the player took the first gift
        // The first three hides bring C1, C2 and P1; the fourth finds nothing left and
        // unregisters, hence the single count below.
        for (int i = 0; i < 4; i++) manager.Notified(); // each popup hides

        Assert.Equal(new[] { "C0", "C1", "C2", "P1" }, line.Offered);
        Assert.Equal(1, line.Unregistered);
        Assert.True(PlayerDataSystem.Instance.IsUnlockedCat("C0"));
        // C1 was offered, but its callback never ran, so it stays locked and new.
        Assert.False(PlayerDataSystem.Instance.IsUnlockedCat("C1"));
        Assert.True(PlayerDataSystem.Instance.IsNewCat("C1"));
        line.Actions[3]("P1");
        Assert.True(PlayerDataSystem.Instance.IsUnlockedPlatform("P1"));
    }

    [Fact]
    public void Without_a_gift_line_the_items_wait()
    {
        var manager = Manager(Cats(4, 1));
        manager.GiftLine = null;
        manager.AddProgress(eGetWay.PlayTimes, 1);
        // With nowhere to show the gift, the cat must stay in the waiting list; taking it off here
        // would lose the offer.
        manager.CheckNewItem();
        Assert.True(manager.HasNewCat);
        manager.GiftLine = line;
        manager.CheckNewItem();
        Assert.False(manager.HasNewCat);
        Assert.Equal(new[] { "C0" }, line.Offered);
    }

    [Theory]
    [InlineData("C0", false)]
    [InlineData("C0", true)]
    [InlineData("P0", false)]
    [InlineData("P0", true)]
    public void A_gift_taken_by_video_is_usable_whether_or_not_the_save_held_it(string id, bool heldLocked)
    {
        // No progress is made, so the thresholds of 5 and 100 are not reached and the save lacks
        // the item unless heldLocked adds it below.
        var manager = Manager(Cats(1, 5), "{\"P0\":{\"ID\":\"P0\",\"GetWay\":5,\"GetCondition\":100}}");
        var save = PlayerDataSystem.Instance;
        bool cat = id.StartsWith('C');
        if (heldLocked)
        {
            if (cat) save.AddCat(id, false); else save.AddPlatform(id, false);
        }

        if (cat) manager.AddUnlockCat(id); else manager.AddUnlockPlatform(id);

        Assert.True(cat ? save.IsUnlockedCat(id) : save.IsUnlockedPlatform(id));
    }

    [Fact]
    public void With_no_cat_waiting_a_waiting_cat_tree_is_offered()
    {
        var manager = Manager(Cats(1, 5), "{\"P0\":{\"ID\":\"P0\",\"GetWay\":5,\"GetCondition\":100}}");
        // Goes straight into the waiting list, so the offer is tested apart from any progress.
        // Once offered, the platform must have left the list.
        manager.newPlatform.Add(new sPlatformData { ID = "P0" });

        manager.CheckNewItem();

        Assert.Equal(["P0"], line.Offered);
        Assert.False(manager.HasNewPlatform);
    }
}
