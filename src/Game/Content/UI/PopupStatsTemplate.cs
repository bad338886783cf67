/*
 * Builds the stats popup with one row for each entry of PopupStats.Rows, so the list in that class
 * decides how many rows appear and in which order. Each row pairs a caption with a number label,
 * and the label is stored in the popup's values under the same index as its caption.
 */
using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>The stats popup: eight rows, a name on the left in cocoa ink and the number on the right, on soft stripes.</summary>
internal static class PopupStatsTemplate
{
    /// <summary>
    /// Distance between row centres. The row itself is 8 shorter, so 56 of the 64 is filled and a
    /// gap stays between neighbours.
    /// </summary>
    private const float RowHeight = 64f;

    public static GameObject Create(Scene scene)
    {
        var frame = PopupFrame.Create(scene, "PopupStats", new Vector2(480f, 640f), "UI_Stats", panelY: 30f);
        var panel = frame.Panel;
        // Added before the loop because the loop writes into the component's values, which needs a
        // slot for each index of Rows.
        var popup = frame.Root.AddComponent<PopupStats>();
        popup.RectTransScaleGroup = panel;
        float top = 190f;
        for (int i = 0; i < PopupStats.Rows.Length; i++)
        {
            // Rows go downwards from 190: row 0 is at 190, row 1 at 126, row 7 at -258. A longer
            // list runs further down, as nothing here scrolls or shrinks it.
            float y = top - i * RowHeight;
            var row = UiKit.Node("Row" + i, panel, UiKit.Centre, new Vector2(0, y), new Vector2(420f, RowHeight - 8f));
            // Rows 0, 2, 4 and so on get the stripe; odd rows show the bare panel.
            if (i % 2 == 0) UiKit.Picture(row, UiSprites.Pill, UiPalette.PanelHeader.WithAlpha(0.16f), ImageType.Sliced, tintSprite: true);
            var name = UiKit.Node("Name", row, UiKit.Centre, new Vector2(-70f, 0), new Vector2(260f, 44f));
            UiKit.Label(name, PopupStats.Rows[i], 26f, UiPalette.Ink, TextAnchor.MiddleLeft).Wrap = false;
            var value = UiKit.Node("Value", row, UiKit.Centre, new Vector2(140f, 0), new Vector2(130f, 44f));
            popup.values[i] = UiKit.Words(value, "0", 30f, UiPalette.Ink, TextAnchor.MiddleRight);
            popup.values[i]!.Wrap = false;
        }
        popup.ButtonClose = UiKit.RoundButton("ButtonClose", panel, UiKit.TopRight, new Vector2(-8f, -8f), 76f,
            UiSprites.ButtonClose, UiPalette.Red, UiSprites.IconClose);
        return frame.Root;
    }
}
