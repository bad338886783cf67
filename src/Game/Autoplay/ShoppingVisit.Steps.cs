/*
 * Carries out the phases of a shopping visit, one method per phase, called by Step once wait has
 * run down to zero. Each method acts on a popup, sets the next phase and returns true while the
 * visit goes on; End and Abandon return false. Popups arrive through async fetches, so the fields
 * holding them are checked for null before use.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Autoplay;

// The visit's steps: buy, watch the reveal, close; then pick a new cat in the collection.
public sealed partial class ShoppingVisit
{
    private bool ShopReady()
    {
        if (shop == null || !shop.IsOpen) return Abandon("the shop did not open");
        phase = Phase.Buying;
        return true;
    }

    private bool BuyOne()
    {
        if (shop == null) return Abandon("the shop went away");
        // Buying and Revealing alternate until this test ends the loop: after three draws, the
        // fourth call moves on to closing the shop.
        if (draws >= MaxDrawsPerVisit || !shop.buyBtn.IsInteractable())
        {
            phase = Phase.ShopClosing;
            return true;
        }
        shop.buyBtn.Press();
        if (UIStation.IsExist(eUI.GotItem)) GameTask.Forget(KeepGotItem(), "Autoplay visit");
        draws++;
        TotalDraws++;
        phase = Phase.Revealing;
        // Step spends 110 calls counting this down, which also gives KeepGotItem time to store the
        // popup that CloseReveal presses.
        wait = RevealFrames;
        return true;
    }

    private bool CloseReveal()
    {
        if (gotItem != null && gotItem.IsOpen) gotItem.got.Press();
        phase = Phase.Buying;
        wait = LookFrames;
        return true;
    }

    private bool CloseShop()
    {
        if (shop != null && shop.IsOpen) shop.homeBtn.Press();
        if (!PopupItem.CatNew) return End();
        wait = LookFrames;
        return Open<PopupItem>(Phase.CollectionOpening, p => collection = p);
    }

    private bool PickNewCat()
    {
        if (collection == null || !collection.IsOpen) return Abandon("the collection did not open");
        var save = PlayerDataSystem.Instance;
        for (int i = 0; i < CatPage.CatList.Count; i++)
        {
            var element = CatPage.CatList[i];
            // The first cat in list order that is unlocked, still new and not CAT_FIRST is picked,
            // at most one per visit; without a match the collection just closes.
            if (element.ItemID == Common.CAT_FIRST || !save.IsUnlockedCat(element.ItemID) || !save.IsNewCat(element.ItemID)) continue;
            element.clickapparel.Press();
            TotalPicks++;
            break;
        }
        phase = Phase.CollectionClosing;
        wait = LookFrames;
        return true;
    }

    private bool CloseCollection()
    {
        if (collection != null && collection.IsOpen) collection.close.Press();
        return End();
    }

    private async Task KeepGotItem() => gotItem = await UIStation.Canvas<PopupGotItem>();

    private bool Abandon(string why)
    {
        Log.Warning("Autoplay shopping visit stopped: " + why);
        return End();
    }
}
