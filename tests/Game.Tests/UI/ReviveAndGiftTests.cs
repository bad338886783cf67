/*
 * Covers the revive popup's countdown and the gift popup's offers. The revive cases advance the
 * clock and read the ring, the timer and the stage state that follows. The gift cases either put
 * locked cats in the new-cat manager's waiting list and let CheckNewItem open the popup, or call
 * the popup's Show with an item directly and wait for its texts and picture to load. Expected
 * texts and sprites are looked up in the same tables and atlases.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class ReviveAndGiftTests
{
    [Fact]
    public void The_revive_ring_runs_from_full_to_empty_over_five_seconds_then_skips_once_and_hides()
    {
        using var game = ScreenGame.InMainMenu();
        var popup = game.Open<PopupRevive>();
        // A range and not exactly 1, because opening the popup may already use up a little of the
        // countdown.
        Assert.InRange(popup.image!.FillAmount, 0.98f, 1f);
        game.Advance(2.5);
        Assert.InRange(popup.image.FillAmount, 0.45f, 0.55f);
        Assert.True(popup.IsOpen);
        int fails = 0;
        // Together with the 2.5 seconds above this makes 5.1, just past the end of the countdown.
        game.Advance(2.6);
        Assert.False(popup.IsOpen);
        Assert.Equal(0f, popup.image.FillAmount);
        if (GameSystem.StageMgr.IsNow(eStageState.Fail)) fails++;
        Assert.Equal(1, fails);
        Assert.False(popup.cdTimer.IsCDIng);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("ads")]
    public void Closing_or_taking_the_revive_stops_the_countdown(string press)
    {
        using var game = ScreenGame.InMainMenu();
        var popup = game.Open<PopupRevive>();
        // Leaves about four seconds on the clock, so the press interrupts a countdown that is
        // still running.
        game.Advance(1);
        (press == "close" ? popup.close! : popup.adsToRevive!).Press();
        Assert.False(popup.IsOpen);
        Assert.False(popup.cdTimer.IsCDIng);
        var after = GameSystem.StageMgr.StageState;
        // Closing gives up the run, while the video button puts the stage back into play.
        Assert.Equal(press == "close" ? eStageState.Fail : eStageState.ClassicPlaying, after);
        // Goes beyond the moment at which the countdown would have run out, to show that nothing
        // happens then.
        game.Advance(5);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void Showing_the_revive_again_restarts_the_countdown_from_five_seconds()
    {
        using var game = ScreenGame.InMainMenu();
        var popup = game.Open<PopupRevive>();
        game.Advance(3);
        popup.Show();
        // No frame runs between Show and this check, so the full time must be restored by Show
        // itself and not by a later update.
        Assert.Equal(PopupRevive.TIME, popup.cdTimer.RemainSecond);
    }

    [Fact]
    public void Waiting_gifts_are_offered_one_after_the_other_and_the_video_unlocks_the_one_shown()
    {
        using var game = ScreenGame.InMainMenu();
        var cats = ResourceStation.LoadJson<CatTable>().CompletedResult();
        var offered = cats.TableData.Values.Where(c => c.ID != Common.CAT_FIRST).Take(2).ToArray();
        var manager = GameSystem.GetNewCatMgr;
        // A cat needs both a locked entry in the save and a place in the waiting list. The popup
        // offers them in list order, hence offered[0] and then offered[1] below.
        foreach (var cat in offered)
        {
            PlayerDataSystem.Instance.AddCat(cat.ID, false);
            manager.waitToUnlockCat.Add(cat);
        }
        manager.CheckNewItem();
        game.WaitUntil(() => UIStation.IsOpen(eUI.Gift), 30, "the first gift");
        var popup = game.Popup<PopupGift>();
        Assert.Equal(offered[0].ID, popup.newItem!.getID());

        popup.ads!.Press();
        // The video unlocks the cat at once, before the player presses the button that takes it;
        // that button then replaces the video group.
        Assert.True(PlayerDataSystem.Instance.IsUnlockedCat(offered[0].ID));
        Assert.False(popup.adsGroup!.ActiveSelf);
        Assert.True(popup.buttonGet!.ActiveSelf);
        popup.got!.Press();
        Assert.False(UIStation.IsOpen(eUI.Gift));

        // CheckNewItem is not called again: dismissing the first gift is what leads to the second.
        game.WaitUntil(() => UIStation.IsOpen(eUI.Gift), 30, "the second gift");
        Assert.Equal(offered[1].ID, popup.newItem!.getID());
        // The first gift hid this group, and the same popup is used again, so it has to be
        // restored for each offer.
        Assert.True(popup.adsGroup.ActiveSelf);
        popup.close!.Press();
        // Closing without the video leaves the cat locked, and the frames that follow show that it
        // is not offered again straight away.
        Assert.False(PlayerDataSystem.Instance.IsUnlockedCat(offered[1].ID));
        game.RunFrames(3);
        Assert.False(UIStation.IsOpen(eUI.Gift));
        Assert.False(UIStation.HaveAnyPopupOpen);
    }

    [Fact]
    public void A_gift_text_without_a_placeholder_shows_unchanged_and_the_name_is_localized()
    {
        using var game = ScreenGame.InMainMenu();
        var popup = game.Open<PopupGift>();
        // GetCondition is filled in although the text has no place for a number, so a number added
        // by mistake would make the texts differ.
        var cat = new sCatData { ID = "Cat1_02", Icon = "Icon_Cat1_02", CatLocalName = "Cat1_02", CatLocalInfo = "HowToGet_Shop", GetCondition = 7 };
        var show = popup.Show(new Probe(), cat, _ => { });
        game.WaitUntil(() => show.IsCompleted, 30, "the gift texts");
        var table = ResourceStation.LoadJson<LocalizationTable>().CompletedResult();
        Assert.Equal(table.LocalizationText("Cat1_02"), popup.catName!.Value);
        Assert.Equal(table.LocalizationText("HowToGet_Shop"), popup.getWay!.Value);
    }

    [Theory]
    [InlineData("Platform1_02", eBundle.PlatformAtlas, "Gift_Platform1_02")]
    [InlineData("Cat1_02", eBundle.ItemSpriteAtlas, "Icon_Cat1_02")]
    public void A_platform_gift_shows_its_gift_picture_and_a_cat_gift_its_icon(string id, eBundle atlas, string sprite)
    {
        using var game = ScreenGame.InMainMenu();
        var popup = game.Open<PopupGift>();
        iItemData item = id.StartsWith("Cat", StringComparison.Ordinal)
            ? ResourceStation.LoadJson<CatTable>().CompletedResult()[id]
            : ResourceStation.LoadJson<PlatformTable>().CompletedResult()[id];
        var show = popup.Show(new Probe(), item, _ => { });
        game.WaitUntil(() => show.IsCompleted, 30, "the gift picture");

        var expected = AtlasStation.GetSprite(atlas, sprite).CompletedResult();
        // Without this, a sprite name missing from the atlas could let the next check pass by
        // comparing null with null.
        Assert.NotNull(expected);
        Assert.Same(expected, popup.image!.Sprite);
    }

    /// <summary>
    /// Show needs an observer; these cases look only at texts and pictures, so its notification
    /// does nothing.
    /// </summary>
    private sealed class Probe : PopupGift.iPopupGiftObserver
    {
        public void Notified() { }
    }
}
