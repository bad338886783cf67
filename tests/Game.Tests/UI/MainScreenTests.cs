/*
 * Checks the menu and play canvases in a running game: the collection and shop markers, the
 * money-bag pay-out label and the size shared by two captions. The marker cases open a game in the
 * main menu, change the save or a page's tip list, then call Show(true) so that the menu works out
 * its markers again before they are read. The tip lists are static and outlive a game, so the
 * constructor clears them for each case, and the case that adds an entry also removes it.
 */
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class MainScreenTests
{
    // The collection's tip lists are shared by the pages; start each case without an earlier game's entries.
    public MainScreenTests() => PopupItem.ResetShared();

    // Cats and cat trees held besides the starters, as (id, unlocked, new); the marker shows only for an unlocked
    // new one, wherever it stands.
    [Theory]
    [InlineData("", false)]
    [InlineData("Cat1_02:locked:new", false)]
    [InlineData("Cat1_02:unlocked:seen", false)]
    [InlineData("Cat1_02:unlocked:new", true)]
    [InlineData("Cat1_02:unlocked:seen,Cat1_05:locked:new,Cat1_03:unlocked:new", true)]
    [InlineData("Platform1_02:locked:new", false)]
    [InlineData("Platform1_02:unlocked:seen", false)]
    [InlineData("Platform1_02:unlocked:new", true)]
    [InlineData("Cat1_02:unlocked:seen,Platform1_03:unlocked:new", true)]
    public void The_collection_marker_follows_the_new_unlocked_cats_and_cat_trees(string items, bool shown)
    {
        using var game = ScreenGame.InMainMenu();
        var save = PlayerDataSystem.Instance;
        // Each entry splits into id, lock state and new state; an empty piece is dropped, because
        // it would have no parts[1] to read.
        foreach (var entry in items.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            bool unlocked = parts[1] == "unlocked";
            if (parts[0].StartsWith("Cat", StringComparison.Ordinal))
            {
                save.AddCat(parts[0], unlocked);
                // Only "seen" touches the flag. A "new" row relies on AddCat leaving IsNew set, so
                // "Cat1_02:unlocked:new" lights the marker without further setup.
                if (parts[2] == "seen") save.Cats[parts[0]].IsNew = false;
            }
            else
            {
                save.AddPlatform(parts[0], unlocked);
                if (parts[2] == "seen") save.Platforms[parts[0]].IsNew = false;
            }
        }
        var main = GameSystem.Instance.canvasMain;

        main.Show(true);

        Assert.Equal(shown, main.ItemTip!.ActiveSelf);
    }

    [Fact]
    public void A_new_item_on_a_collection_page_shows_the_collection_marker()
    {
        using var game = ScreenGame.InMainMenu();
        var main = GameSystem.Instance.canvasMain;
        main.Show(true);
        Assert.False(main.ItemTip!.ActiveSelf);

        // Puts an entry straight into the page's list and leaves the save alone, so the marker can
        // only come from the list this time.
        CatPage.CatTipList["Cat1_02"] = new GameObject("tip", game.World);
        try
        {
            main.Show(true);
            Assert.True(main.ItemTip.ActiveSelf);
        }
        finally
        {
            // Runs even when the assertion fails; otherwise the entry would stay in the shared
            // list, holding an object of a world that is gone.
            CollectionTabs.Cats.ResetShared();
        }
    }

    // The first draw costs 60.
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    [InlineData(61, true)]
    public void The_shop_marker_shows_when_the_money_covers_the_next_draw(int money, bool shown)
    {
        using var game = ScreenGame.InMainMenu();
        PlayerDataSystem.Instance.SetMoney(new BigFloat(money));
        var main = GameSystem.Instance.canvasMain;

        // The money is set before this call, which brings the marker up to date. At 59 the price
        // of 60 is not covered; at exactly 60 it is, so the comparison includes equality.
        main.Show(true);

        Assert.Equal(shown, main.shopTip!.ActiveSelf);
    }

    [Fact]
    public void A_money_bag_pay_out_shows_plus_the_amount_and_replays_the_label()
    {
        using var game = ScreenGame.InMainMenu();
        var playing = GameSystem.Instance.canvasPlaying;
        playing.Notified(new BigFloat(5));
        // Carries the label's animation past a tenth of its length, so that a time near zero
        // further down can only mean a restart.
        game.RunFrames(20);
        Assert.True(playing.bonusCoin!.GetNormalizedTime() > 0.1f);

        playing.Notified(new BigFloat(12));

        // The label shows the latest amount alone: 5 and then 12 gives "+12", not "+17".
        Assert.Equal("+12", playing.addCoin!.Value);
        Assert.True(playing.bonusCoin.IsInState("Show"));
        Assert.True(playing.bonusCoin.GetNormalizedTime() < 0.01f);
    }

    [Fact]
    public void The_shop_and_collection_captions_share_one_size()
    {
        using var game = ScreenGame.InMainMenu();
        // The captions need frames to be laid out before ResolvedFontSize can be compared.
        game.RunFrames(2);
        var shop = game.World.Find("CanvasMain/Safe/Shop/Label")!.GetComponent<WhiskerHeights.Engine.UI.Text>()!;
        var item = game.World.Find("CanvasMain/Safe/Item/Label")!.GetComponent<WhiskerHeights.Engine.UI.Text>()!;

        // "Collection" is the longer word: it sets the size, and "Shop" follows it down.
        Assert.True(item.ResolvedFontSize < 34f);
        // Equality alone would also hold if neither caption had shrunk, which is why the size is
        // first checked to be below 34.
        Assert.Equal(item.ResolvedFontSize, shop.ResolvedFontSize);
    }
}
