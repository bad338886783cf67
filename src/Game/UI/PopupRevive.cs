using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>The revive popup.</summary>
public partial class PopupRevive : GUIBase
{
    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupRevive>();

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Revive);
    }
}
