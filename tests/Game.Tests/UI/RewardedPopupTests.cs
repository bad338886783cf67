/*
 * Presses the video buttons of the revive, detail and gift popups and checks the analytics events
 * and the state they leave. Each case prepares its popup first and wraps only the press in an
 * action, which EventsDuring runs while it collects the new events. OfferGifts sets up the gift
 * popup through the new-cat manager, the way the game itself offers gifts. The game is a field, so
 * each case gets its own and Dispose ends it.
 */
using WhiskerHeights.Device;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Shop;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

/// <summary>What the three video buttons of the popups report and leave behind.</summary>
public sealed class RewardedPopupTests : IDisposable
{
    private readonly ScreensGame screens = new();

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// Remembers how many events exist before the press and returns the names of those added after
    /// it, in order. The two frames let in events that are sent shortly after the press.
    /// </summary>
    private List<string> EventsDuring(Action press)
    {
        var analytics = (RecordingAnalytics)screens.Game.Devices.Analytics;
        int before = analytics.Events.Count;
        press();
        screens.Game.RunFrames(2);
        return analytics.Events.Skip(before).Select(e => e.Name).ToList();
    }

    // The reward is granted inside the request, so the revive and the gift report it before the press they
    // send last; the detail popup sends the press first.
    [Theory]
    [InlineData("revive", new[] { "FinishAds_Revive", "WatchAds_Revive" })]
    [InlineData("detail", new[] { "WatchAds_GetItem", "FinishAds_GetItem" })]
    [InlineData("gift", new[] { "FinishAds_Gift", "WatchAds_Gift" })]
    public void Each_video_button_reports_the_press_and_the_reward_under_its_place(string popup, string[] expected)
    {
        // The switch only builds the action. Opening the popups happens before the events are
        // counted, so whatever that records stays out of the result.
        Action press;
        switch (popup)
        {
            case "revive":
                var revive = screens.Open<PopupRevive>();
                press = () => revive.adsToRevive!.Press();
                break;
            case "detail":
                screens.Open<PopupItem>();
                var detail = screens.Open<PopupDetail>(p => p.Show("Cat1_12"));
                press = () => detail.video.Press();
                break;
            default:
                var gift = OfferGifts(1);
                press = () => gift.ads!.Press();
                break;
        }

        // Compares the order as well as the names, so swapping the request and the press report in
        // a popup fails here.
        Assert.Equal(expected, EventsDuring(press));
    }

    /// <summary>Hands <paramref name="count"/> cats to the unlock progress and returns the gift popup offering the first.</summary>
    private PopupGift OfferGifts(int count)
    {
        var cats = ScreensGame.Done(ResourceStation.LoadJson<CatTable>());
        var manager = GameSystem.GetNewCatMgr;
        foreach (var cat in cats.TableData.Values.Where(c => c.ID != Common.CAT_FIRST).Take(count))
        {
            // The cat is saved as locked before it is queued, so that the video has something to
            // unlock.
            PlayerDataSystem.Instance.AddCat(cat.ID, false);
            manager.waitToUnlockCat.Add(cat);
        }
        manager.CheckNewItem();
        screens.Game.WaitUntil(() => UIStation.IsOpen(eUI.Gift), 30, "the first gift");
        // The popup is already open here; Canvas is called only to get hold of it.
        return ScreensGame.Done(UIStation.Canvas<PopupGift>());
    }

    [Fact]
    public void After_a_gift_taken_by_video_the_next_gifts_video_button_works_again()
    {
        var popup = OfferGifts(2);
        popup.ads!.Press();
        var first = popup.newItem!.getID();
        popup.got!.Press();
        // Checking for an open gift popup is not enough, since it could still show the first cat;
        // the changed id proves that the second offer is up.
        screens.Game.WaitUntil(() => UIStation.IsOpen(eUI.Gift) && popup.newItem!.getID() != first, 30, "the second gift");

        // The popup serves both offers, so a button left disabled by the first video would block
        // the second.
        Assert.True(popup.ads.Interactable);
        popup.ads.Press();
        Assert.True(PlayerDataSystem.Instance.IsUnlockedCat(popup.newItem!.getID()));
    }
}
