using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>The collection popup.</summary>
public partial class PopupItem : GUIBase
{
    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupItem>();

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Item);
    }
}
