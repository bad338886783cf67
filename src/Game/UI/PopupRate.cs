using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>The rate popup.</summary>
public partial class PopupRate : GUIBase
{
    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupRate>();

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Rate);
    }
}
