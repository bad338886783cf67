using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>The detail popup.</summary>
public partial class PopupDetail : GUIBase
{
    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupDetail>();

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Detail);
    }
}
