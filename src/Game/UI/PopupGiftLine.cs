using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>The unlock manager's way to the gift popup: through the station's line-up under <see cref="eUI.Gift"/>.</summary>
public sealed class PopupGiftLine : IGiftLine
{
    public void AddGiftToLine(GetNewCatManager observer, iItemData item, Action<string> afterAds) =>
        UIStation.AddToLine(eUI.Gift, PopupGift.PopShow, new object[] { observer, item, afterAds });

    public void UnRegisterFromGiftPopup(GetNewCatManager observer) =>
        GameTask.Forget(PopupGift.Detach(observer), "Gift popup: unregister the unlock manager");
}
