using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Player;

public sealed partial class GetNewCatManager
{
    /// <summary>Offers the first waiting cat, else the first waiting platform (main-menu entry, shop closed).</summary>
    public void CheckNewItem()
    {
        if (HasNewCat) PopupWaitToUnlockCat();
        else if (HasNewPlatform) PopupNewPlatform();
    }

    /// <summary>Queues the gift popup for the oldest waiting cat and takes it off the list.</summary>
    public void PopupWaitToUnlockCat()
    {
        if (!HasNewCat || !LineReady()) return;
        var cat = waitToUnlockCat[0];
        GiftLine!.AddGiftToLine(this, cat, AddUnlockCat);
        waitToUnlockCat.RemoveAt(0);
    }

    /// <summary>Queues the gift popup for the oldest waiting platform and takes it off the list.</summary>
    public void PopupNewPlatform()
    {
        if (!HasNewPlatform || !LineReady()) return;
        var platform = newPlatform[0];
        GiftLine!.AddGiftToLine(this, platform, AddUnlockPlatform);
        newPlatform.RemoveAt(0);
    }

    /// <summary>The gift popup has hidden: the next waiting item, or, with nothing left, leave the popup's observers.</summary>
    public void Notified()
    {
        if (HasNewCat) PopupWaitToUnlockCat();
        else if (HasNewPlatform) PopupNewPlatform();
        else GiftLine?.UnRegisterFromGiftPopup(this);
    }

    /// <summary>The gift's reward: the cat becomes usable (added unlocked if it is not held).</summary>
    public void AddUnlockCat(string catID) => Save.UnlockCat(catID);

    public void AddUnlockPlatform(string platformID) => Save.UnlockPlatform(platformID);

    private bool LineReady()
    {
        if (GiftLine is not null) return true;
        Log.Warning("GetNewCatManager: no gift popup line yet; the new items stay queued");
        return false;
    }
}
