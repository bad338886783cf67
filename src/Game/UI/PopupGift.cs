using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>The gift popup.</summary>
public partial class PopupGift : GUIBase
{
    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupGift>();

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Gift);
    }
}
