using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// The unlock manager's way to the gift popup: queue one gift in the UI station's popup line (popup kind Gift,
/// with the three show values observer, item and unlock action), and drop the manager from the popup's observers
/// when nothing more waits.
/// </summary>
public interface IGiftLine
{
    /// <summary>Queues the gift popup for <paramref name="item"/>; the popup runs <paramref name="afterAds"/> with the item's ID when the player earns it, and calls <see cref="GetNewCatManager.Notified"/> on <paramref name="observer"/> whenever it hides.</summary>
    void AddGiftToLine(GetNewCatManager observer, iItemData item, Action<string> afterAds);

    /// <summary>Removes <paramref name="observer"/> from the gift popup's observers (awaiting the popup if it is still being made).</summary>
    void UnRegisterFromGiftPopup(GetNewCatManager observer);
}
