using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>The loading popup.</summary>
public partial class PopupLoading : GUIBase
{
    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupLoading>();

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Loading);
    }
}
