/*
 * Builds the rate popup in a single pass. The shared frame supplies a root and a panel, the
 * visible parts are hung under the panel, and the PopupRate component goes on the root last, so
 * its fields can be pointed at buttons that already exist.
 */
using System.Numerics;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>The rate popup: five gold stars, a thank-you text, "Rate now" and "Later".</summary>
internal static class PopupRateTemplate
{
    public static GameObject Create(Scene scene)
    {
        var frame = PopupFrame.Create(scene, "PopupRate", new Vector2(460f, 540f), "UI_RateTitle");
        var panel = frame.Panel;
        var stars = UiKit.Node("Stars", panel, UiKit.Centre, new Vector2(0, 110f), new Vector2(380f, 72f));
        for (int i = 0; i < 5; i++)
        {
            // The middle star (i = 2) measures 72 instead of 60 and sits 6 higher. Centres run
            // -144, -72, 0, 72, 144, so the row reaches from -174 to 174 and fits the 380 wide
            // node.
            float size = i == 2 ? 72f : 60f;
            UiKit.Picture(UiKit.Node("Star" + i, stars, UiKit.Centre, new Vector2((i - 2) * 72f, i == 2 ? 6f : 0f), new Vector2(size, size)),
                UiSprites.IconStar, UiPalette.Gold);
        }
        PopupFrame.Body(panel, "Text", "UI_RateText", new Vector2(0, 0f), new Vector2(400f, 110f), 28f, UiPalette.InkSoft);

        var popup = frame.Root.AddComponent<PopupRate>();
        popup.RectTransScaleGroup = panel;
        popup.ButtonConnect = UiKit.Button("ButtonConnect", panel, UiKit.Centre, new Vector2(0, -125f), new Vector2(320f, 92f),
            UiSprites.ButtonGreen, UiPalette.Green, UiSprites.IconStar, "UI_RateNow", 38f);
        popup.ButtonClose = UiKit.Button("ButtonClose", panel, UiKit.Centre, new Vector2(0, -215f), new Vector2(230f, 62f),
            UiSprites.ButtonGrey, UiPalette.Grey, null, "UI_Later", 28f);
        SharedTextSize.Link(panel.GameObject, true, popup.ButtonConnect, popup.ButtonClose);
        return frame.Root;
    }
}
