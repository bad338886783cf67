using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>The option popup.</summary>
public partial class PopupOption : GUIBase
{
    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupOption>();

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Option);
    }
}
