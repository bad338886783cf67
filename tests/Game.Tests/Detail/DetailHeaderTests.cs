/*
 * Opens the collection popup, presses a locked cat and checks which title is visible. While the
 * detail popup is open, the collection's ribbon must be inactive and the detail must show the
 * cat's localized name under its own Title object.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Tests.Shop;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Detail;

public class DetailHeaderTests
{
    [Fact]
    public void The_detail_popup_names_its_own_item_while_the_collection_ribbon_steps_aside()
    {
        PopupItem.ResetShared();
        using var screens = new ScreensGame();
        var game = screens.Game;
        var collection = screens.Open<PopupItem>();
        game.RunFrames(5);
        // The ribbon is the parent of the collection's name text, so hiding it hides that text as
        // well.
        var ribbon = collection.Name.Transform.Parent!.GameObject;
        var locked = CatPage.CatList.First(e => e.ItemID == "Cat1_02");

        locked.clickapparel.Press();
        game.WaitUntil(() => UIStation.IsOpen(eUI.Detail), 60, "the detail popup");
        game.RunFrames(3);
        var detail = ScreensGame.Done(UIStation.Canvas<PopupDetail>());
        var texts = ScreensGame.Done(ResourceStation.LoadJson<LocalizationTable>());

        Assert.False(ribbon.ActiveSelf);
        Assert.Equal(texts.LocalizationText("Cat1_02"), detail.detailName!.Value);
        Assert.Equal("Title", detail.detailName.Transform.Parent!.Name);

        // The test closes only the collection; the ribbon must be active again within two frames.
        collection.Close();
        game.RunFrames(2);
        Assert.True(ribbon.ActiveSelf);
    }
}
