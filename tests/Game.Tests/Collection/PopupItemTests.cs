/*
 * Exercises the collection popup with its cat and platform tabs against the player's save. A test
 * usually arranges the save, opens the popup through ScreensGame, clicks or calls ChangeCat, runs
 * a few frames, and then compares the save with the markers on screen. Pages publish their
 * elements and new-item tips through static lists such as CatPage.CatList, so those lists describe
 * the page now open. Switching tabs or opening the detail empties the list of the page put away.
 */
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Shop;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Collection;

public sealed class PopupItemTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so every case gets its own
    /// game and Dispose ends it.
    /// </summary>
    private readonly ScreensGame screens = new();

    public void Dispose() => screens.Dispose();

    private static PlayerDataSystem Save => PlayerDataSystem.Instance;

    /// <summary>
    /// Single throws when the ID is absent or appears twice, so a lookup also proves the cat has
    /// exactly one element. The list is filled by the cat page, so the popup must be open first.
    /// </summary>
    private static ElementItem Cat(string id) => CatPage.CatList.Single(e => e.ItemID == id);

    /// <summary>
    /// The save is changed before the popup opens, so the elements are built from the arranged
    /// state and need no later refresh.
    /// </summary>
    private PopupItem OpenWith(Action arrange)
    {
        arrange();
        return screens.Open<PopupItem>();
    }

    // Element markers for each save state: (locked, video, shade, new).
    [Theory]
    [InlineData("Cat1_01", "held-unlocked-new", false, false, false, false)]
    [InlineData("Cat1_02", "held-unlocked-new", false, false, false, true)]
    [InlineData("Cat1_02", "held-unlocked-seen", false, false, false, false)]
    [InlineData("Cat1_03", "held-locked", false, true, true, false)]
    [InlineData("Cat1_04", "not-held", true, false, true, false)]
    public void Elements_show_the_state_of_their_item(string id, string state, bool locked, bool video, bool shade, bool isNew)
    {
        OpenWith(() =>
        {
            // Cat1_01 is held from the start, so its row adds nothing. The second argument of
            // AddCat is the unlocked flag: false gives a cat that is held but still locked.
            if (state == "held-locked") Save.AddCat(id, false);
            else if (state != "not-held" && id != "Cat1_01") Save.AddCat(id, true);
            // A cat just added counts as new, so the seen state has to be set by hand.
            if (state == "held-unlocked-seen") Save.Cats[id].IsNew = false;
        });
        var element = Cat(id);
        Assert.Equal((locked, video, shade, isNew),
            (element.locked.ActiveSelf, element.video.ActiveSelf, element.Black.ActiveSelf, element.newTip.ActiveSelf));
        // The tip list must agree with the marker: an ID stays in it exactly while its element
        // shows as new.
        Assert.Equal(isNew, CatPage.CatTipList.ContainsKey(id));
    }

    [Fact]
    public void The_counters_count_held_items_locked_ones_included()
    {
        var popup = OpenWith(() =>
        {
            Save.AddCat("Cat1_02", true);
            Save.AddCat("Cat1_03", false);
        });
        // The starting cat, Cat1_02 and the locked Cat1_03 make 3 of 16. No platform was added, so
        // only the starting one counts, giving 1 of 8.
        Assert.Equal("3/16", popup.apparelTextCount.Value);
        Assert.Equal("1/8", popup.platformTextCount.Value);
        Assert.Equal(16, CatPage.CatList.Count);
    }

    [Fact]
    public void Picking_the_last_new_cat_makes_it_current_and_clears_the_markers()
    {
        var popup = OpenWith(() => Save.AddCat("Cat1_02", true));
        Assert.True(popup.catTip.ActiveSelf);

        var pick = Cat("Cat1_02").ChangeCat();
        // The pick is a task, so a frame is run before it is checked for completion; the
        // assertions after it rely on its effects being in place.
        screens.Game.RunFrames(1);

        Assert.True(pick.IsCompletedSuccessfully);
        Assert.Equal("Cat1_02", Save.NowCat);
        Assert.False(Save.IsNewCat("Cat1_02"));
        Assert.False(Cat("Cat1_02").newTip.ActiveSelf);
        Assert.Empty(CatPage.CatTipList);
        Assert.False(popup.catTip.ActiveSelf);
        // Comparing the whole sequence shows that the picked cat has the frame and that the
        // previous one lost it.
        Assert.Equal(new[] { "Cat1_02" }, CatPage.CatList.Where(e => e.use.ActiveSelf).Select(e => e.ItemID));
    }

    [Fact]
    public void A_new_cat_anywhere_in_the_save_shows_the_tab_marker_and_the_starting_cat_never_does()
    {
        var popup = OpenWith(() =>
        {
            Save.AddCat("Cat1_07", true);
            Save.AddCat("Cat1_03", false);
        });
        Assert.True(popup.catTip.ActiveSelf);
        // The starting cat is still new in the save, so its hidden marker comes from an exception
        // for that cat and not from a cleared flag.
        Assert.True(Save.IsNewCat("Cat1_01"));
        Assert.False(Cat("Cat1_01").newTip.ActiveSelf);
    }

    [Fact]
    public void The_starting_items_alone_mark_neither_tab_while_they_are_new()
    {
        var popup = screens.Open<PopupItem>();
        // Confirms that both starting items really are new; otherwise the false results below
        // would prove nothing.
        Assert.True(Save.IsNewCat(Common.CAT_FIRST) && Save.IsNewPlatform(Common.PLATFORM_FIRST));
        Assert.Equal((false, false), (PopupItem.CatNew, PopupItem.PlatformNew));
        Assert.Equal((false, false), (popup.catTip.ActiveSelf, popup.platformTip.ActiveSelf));
    }

    [Fact]
    public void Clicking_a_locked_cat_opens_its_detail_and_hides_the_tabs()
    {
        var popup = screens.Open<PopupItem>();
        // Cat1_05 is not in the save, so the click leads to the detail screen instead of making
        // the cat current.
        var click = Cat("Cat1_05").ChangeCat();
        screens.Game.RunFrames(2);

        Assert.True(click.IsCompletedSuccessfully);
        Assert.True(UIStation.IsOpen(eUI.Detail));
        Assert.False(popup.PickGroup.ActiveSelf);
        Assert.Empty(PopupItem.CatPageList);

        // The same close button first closes only the detail: the tabs and the cat page return
        // while the popup itself stays open.
        popup.close.OnClick.Invoke();
        screens.Game.RunFrames(2);
        Assert.False(UIStation.IsOpen(eUI.Detail));
        Assert.True(popup.PickGroup.ActiveSelf);
        Assert.Single(PopupItem.CatPageList);
        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void A_random_pick_with_one_unlocked_cat_picks_it_with_the_random_marker_and_no_red_frame()
    {
        screens.Open<PopupItem>();
        // Only the starting cat is unlocked, so the random choice has a single possible outcome
        // and the test needs no seed.
        var page = PopupItem.CatPageList.Single().Page;
        page.randomCat.OnClick.Invoke();

        Assert.Equal("Cat1_01", Save.NowCat);
        Assert.True(page.use.ActiveSelf);
        // After a random pick the marker belongs to the page's random button, so no element may
        // show itself as chosen, not even the cat that was drawn.
        Assert.DoesNotContain(CatPage.CatList, e => e.use.ActiveSelf);
    }

    // Either tab, with one usable item and that one new: the random button makes it current and no longer new, shows
    // its name and the random marker, no red frame, and the tab marker goes with the last new item.
    [Theory]
    [InlineData(true, "Cat1_02")]
    [InlineData(false, "Platform1_03")]
    public void A_random_pick_takes_the_only_usable_item_and_clears_its_new_markers(bool cats, string id)
    {
        var popup = OpenWith(() =>
        {
            // Locking the starting item leaves the added one as the only candidate, which makes
            // the random result certain. It also means the current item has to change for the test
            // to pass.
            if (cats) Save.Cats[Common.CAT_FIRST].Unlocked = false;
            else Save.Platforms[Common.PLATFORM_FIRST].Unlocked = false;
            if (cats) Save.AddCat(id, true);
            else Save.AddPlatform(id, true);
        });
        // The popup opens on the cat tab, so the platform lists are filled only after the tab is
        // clicked and some frames have run.
        if (!cats)
        {
            popup.platform.OnClick.Invoke();
            screens.Game.RunFrames(2);
        }
        var elements = cats ? CatPage.CatList : PlatformPage.PlatformList;
        var tips = cats ? CatPage.CatTipList : PlatformPage.PlatformTipList;
        // This is the marker on the tab itself. It must be on before the pick and off after it,
        // because the item drawn was the only new one that counted.
        var tabTip = cats ? popup.catTip : popup.platformTip;
        Assert.True(tips.ContainsKey(id));
        Assert.True(tabTip.ActiveSelf);

        if (cats) PopupItem.CatPageList.Single().Page.randomCat.OnClick.Invoke();
        else PopupItem.PlatformPageList.Single().Page.random.OnClick.Invoke();

        Assert.Equal(id, cats ? Save.NowCat : Save.NowPlatform);
        Assert.False(cats ? Save.IsNewCat(id) : Save.IsNewPlatform(id));
        Assert.False(elements.Single(e => e.ItemID == id).newTip.ActiveSelf);
        Assert.Empty(tips);
        Assert.False(tabTip.ActiveSelf);
        Assert.True((cats ? CatPage.randomUse : PlatformPage.randomUse)!.ActiveSelf);
        Assert.DoesNotContain(elements, e => e.use.ActiveSelf);
        string name = cats ? PopupItem.catTable.CatLocalName(id) : PopupItem.platformTable.PlatformLocalName(id);
        // The table gives a localization key, not the shown text, so it is translated through the
        // popup's own table before the comparison.
        Assert.Equal(popup.localTable.LocalizationText(name), popup.Name.Value);
    }

    // An item that cannot be chosen yet opens its detail, and the page put away is the one of the item's own tab.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_on_an_item_not_usable_puts_its_own_tab_page_away(bool cats)
    {
        var popup = screens.Open<PopupItem>();
        if (!cats)
        {
            popup.platform.OnClick.Invoke();
            screens.Game.RunFrames(2);
        }
        var elements = cats ? CatPage.CatList : PlatformPage.PlatformList;
        // Neither ID is in the save, so both cases take the path that opens the detail.
        var element = elements.Single(e => e.ItemID == (cats ? "Cat1_04" : "Platform1_04"));

        var click = element.ChangeCat();
        screens.Game.RunFrames(2);

        Assert.True(click.IsCompletedSuccessfully);
        Assert.False(popup.PickGroup.ActiveSelf);
        // Both counts are checked because putting away the wrong tab's page would leave the open
        // one in its list.
        Assert.Equal((0, 0), (PopupItem.CatPageList.Count, PopupItem.PlatformPageList.Count));
    }

    [Fact]
    public void A_platform_pick_changes_the_scene_platform_at_once()
    {
        // The platform must be in the save before opening, so its element starts out unlocked and
        // new.
        var popup = OpenWith(() => Save.AddPlatform("Platform1_03", true));
        popup.platform.OnClick.Invoke();
        screens.Game.RunFrames(2);
        Assert.Empty(PopupItem.CatPageList);
        var element = PlatformPage.PlatformList.Single(e => e.ItemID == "Platform1_03");
        Assert.True(element.newTip.ActiveSelf);

        var pick = element.ChangeCat();
        screens.Game.RunFrames(1);

        Assert.True(pick.IsCompletedSuccessfully);
        Assert.Equal("Platform1_03", Save.NowPlatform);
        Assert.False(popup.platformTip.ActiveSelf);
    }

    [Fact]
    public void Switching_tabs_and_back_shows_the_same_cat_elements_refreshed()
    {
        var popup = screens.Open<PopupItem>();
        var before = CatPage.CatList.ToList();
        popup.platform.OnClick.Invoke();
        screens.Game.RunFrames(2);
        // The cat is added while the cat page is put away, so its element can show the change only
        // if returning to the tab refreshes it.
        Save.AddCat("Cat1_04", true);
        popup.apparel.OnClick.Invoke();
        screens.Game.RunFrames(2);

        // The same elements must come back in the same order; the two checks below then show that
        // their state was renewed.
        Assert.Equal(before, CatPage.CatList);
        Assert.False(Cat("Cat1_04").locked.ActiveSelf);
        Assert.True(Cat("Cat1_04").newTip.ActiveSelf);
    }
}
