/*
 * Exercises the detail popup for locked items: which control it offers, how paging moves through
 * the items, and how leaving it restores the collection. Show opens the collection first and then
 * the detail over it, as the popups work together through static state on PopupItem and CatPage.
 * ScreensGame runs the game without a real loop, so a test must advance frames itself before it
 * checks anything that takes effect later.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Shop;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Detail;

public sealed class PopupDetailTests : IDisposable
{
    private readonly ScreensGame screens = new();

    public void Dispose() => screens.Dispose();

    private PopupDetail Show(string id)
    {
        screens.Open<PopupItem>();
        return screens.Open<PopupDetail>(p => p.Show(id));
    }

    // Shipped rows: Cat1_05 plays 5 rounds, Cat1_03 best score 20, Platform1_02 climbs 100 floors in total.
    [Theory]
    [InlineData("Cat1_05", eGetWay.PlayTimes, 5, false, true)]
    [InlineData("Cat1_05", eGetWay.PlayTimes, 4, true, false)]
    [InlineData("Cat1_03", eGetWay.MaxScore, 20, false, true)]
    [InlineData("Cat1_03", eGetWay.MaxScore, 19, true, false)]
    [InlineData("Platform1_02", eGetWay.CumScore, 100, false, true)]
    [InlineData("Platform1_02", eGetWay.CumScore, 99, true, false)]
    public void Progress_routes_show_the_bar_below_the_condition_and_the_video_at_it(string id, eGetWay route, int progress,
        bool barShown, bool videoShown)
    {
        // Progress has to be stored before the popup opens, because the popup is not refreshed
        // afterwards in this test.
        PlayerDataSystem.Instance.SetProgress(route, progress);
        var detail = Show(id);

        Assert.Equal((barShown, videoShown, false),
            (detail.bar.ActiveSelf, detail.video.GameObject.ActiveSelf, detail.shop.GameObject.ActiveSelf));
        if (barShown)
        {
            // The cases that show the bar all sit one short of the goal, so adding one gives the
            // condition back: progress 4 reads "4/5" and fills 0.8 of the bar.
            int condition = progress + 1;
            Assert.Equal($"{progress}/{condition}", detail.barNumber.Value);
            Assert.Equal((float)progress / condition, detail.fillarea.FillAmount, 4);
        }
    }

    [Theory]
    [InlineData("Cat1_02", true)]
    [InlineData("Cat1_09", false)]
    public void The_shop_route_shows_only_the_shop_button_and_other_routes_nothing(string id, bool shopShown)
    {
        var detail = Show(id);
        Assert.Equal((shopShown, false, false),
            (detail.shop.GameObject.ActiveSelf, detail.bar.ActiveSelf, detail.video.GameObject.ActiveSelf));
        // Even when no control is offered, the popup must still say how the item is obtained.
        Assert.NotEqual("", detail.getway.Value);
    }

    [Fact]
    public void Paging_right_stops_at_the_last_item_and_hides_the_arrow()
    {
        var detail = Show("Cat1_16");
        Assert.False(detail.rightarrow.GameObject.ActiveSelf);
        detail.TurnToRight();
        // Positions count from zero, so the sixteenth cat is at 15; a turn past the end changes
        // neither the index nor the item.
        Assert.Equal((15, "Cat1_16"), (detail.index, detail.ID));
        Assert.False(detail.rightarrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void Paging_left_never_goes_below_position_one()
    {
        // Cat1_03 is at position 2. The first turn reaches position 1 and the second does nothing,
        // so Cat1_01 at position 0 is not reached by paging.
        var detail = Show("Cat1_03");
        detail.TurnToLeft();
        detail.TurnToLeft();
        Assert.Equal((1, "Cat1_02"), (detail.index, detail.ID));
        Assert.True(detail.rightarrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void Paging_onto_an_unlocked_item_drops_it_and_keeps_the_view()
    {
        PlayerDataSystem.Instance.AddCat("Cat1_03", true);
        var detail = Show("Cat1_02");
        screens.Game.RunFrames(1);
        // The next item is already unlocked, so this turn removes it from the popup's list and
        // stays on Cat1_02. Cat1_04 then moves into the freed position, and the second turn lands
        // on it.
        detail.TurnToRight();
        screens.Game.RunFrames(1);

        Assert.Equal("Cat1_02", detail.ID);
        Assert.DoesNotContain("Cat1_03", detail.CatIDList);
        // The drop may touch only the popup's own id list; the table behind the collection must
        // keep all 16 rows.
        Assert.Equal(16, PopupItem.catTable.Count);
        detail.TurnToRight();
        Assert.Equal("Cat1_04", detail.ID);

        // The collection still shows the whole catalogue.
        detail.Hide();
        screens.Game.RunFrames(2);
        Assert.Equal(16, CatPage.CatList.Count);
        Assert.Contains(CatPage.CatList, e => e.ItemID == "Cat1_03");
    }

    [Fact]
    public void An_unknown_item_hides_every_control()
    {
        // No row matches this id, so the popup must open without failing and offer nothing to
        // press.
        var detail = Show("CatNoSuchItem");
        screens.Game.RunFrames(1);
        Assert.Equal((false, false, false),
            (detail.shop.GameObject.ActiveSelf, detail.bar.ActiveSelf, detail.video.GameObject.ActiveSelf));
    }

    [Fact]
    public void Watching_the_video_unlocks_the_item_and_closes_the_detail()
    {
        var detail = Show("Cat1_12");
        Assert.True(detail.video.GameObject.ActiveSelf);
        detail.video.OnClick.Invoke();
        // The reward takes effect over the following frames. By then the cat is unlocked, the
        // detail is closed, and the collection is back with its tab bar, its page and the cat's
        // dark cover removed.
        screens.Game.RunFrames(2);

        Assert.True(PlayerDataSystem.Instance.IsUnlockedCat("Cat1_12"));
        Assert.False(detail.IsOpen);
        Assert.True(PopupItem.pickGroup!.ActiveSelf);
        Assert.True(PopupItem.CatPageList.Single().Page.GameObject.ActiveSelf);
        Assert.False(CatPage.CatList.Single(e => e.ItemID == "Cat1_12").Black.ActiveSelf);
    }

    [Fact]
    public void Going_to_the_shop_opens_it_over_the_collection()
    {
        var detail = Show("Cat1_02");
        // The task is kept and not awaited, because the test itself advances the frames and only
        // then checks that it has finished.
        var go = detail.GoToShop();
        screens.Game.RunFrames(2);
        Assert.True(go.IsCompletedSuccessfully);
        Assert.True(UIStation.IsOpen(eUI.Shop));
        Assert.False(detail.IsOpen);
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("shop")]
    public void Leaving_the_detail_of_a_locked_cat_brings_back_the_collections_tab_bar(string how)
    {
        screens.Open<PopupItem>();
        var element = CatPage.CatList.Single(e => e.ItemID == "Cat1_02");
        // Selecting a locked cat opens its detail instead of wearing it, and this also hides the
        // tab bar, which the checks below rely on.
        var click = element.ChangeCat();
        screens.Game.RunFrames(2);
        Assert.True(click.IsCompletedSuccessfully);
        var detail = ScreensGame.Done(UIStation.Canvas<PopupDetail>());
        Assert.True(detail.IsOpen);
        Assert.False(PopupItem.pickGroup!.ActiveSelf);

        // Both exits must leave the collection open with its tab bar back, whether the detail is
        // closed by the key or gives way to the shop.
        if (how == "back key") screens.Game.PressKey(WhiskerHeights.Engine.Input.Key.Escape);
        else detail.shop.Press();
        screens.Game.RunFrames(2);

        Assert.False(detail.IsOpen);
        Assert.True(UIStation.IsOpen(eUI.Item));
        Assert.True(PopupItem.pickGroup!.ActiveSelf);
    }
}
