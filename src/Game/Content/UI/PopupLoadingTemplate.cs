/*
 * Builds the loading popup on the shared PopupFrame: the null title key leaves the ribbon out, and
 * the explicit height of 0 centres the panel, which would otherwise sit 20 above the middle.
 */
using System.Numerics;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>The loading popup: a full-screen backdrop with "Loading…" on a small panel.</summary>
internal static class PopupLoadingTemplate
{
    public static GameObject Create(Scene scene)
    {
        var frame = PopupFrame.Create(scene, "PopupLoading", new Vector2(320f, 120f), null, 0f);
        PopupFrame.Body(frame.Panel, "Text", "UI_Loading", Vector2.Zero, new Vector2(280f, 70f), 36f, UiPalette.Ink);
        var popup = frame.Root.AddComponent<PopupLoading>();
        popup.isFullScreen = true;
        return frame.Root;
    }
}
