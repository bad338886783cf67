using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>The shop popup.</summary>
public partial class PopupShop : GUIBase
{
    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupShop>();

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Shop);
    }
}
