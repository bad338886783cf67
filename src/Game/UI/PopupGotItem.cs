using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>The got-item popup.</summary>
public partial class PopupGotItem : GUIBase
{
    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupGotItem>();

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.GotItem);
    }
}
