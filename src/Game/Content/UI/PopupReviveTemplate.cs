/*
 * Builds the revive popup: the shared frame, a ring with a video icon inside it, a line of text
 * and two buttons. The ring and both buttons are kept in locals until the end, when PopupRevive is
 * added to the root and receives them; the root is what the caller gets.
 */
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>The revive popup: "So close!", a countdown ring around a heart, the video button and "No thanks".</summary>
internal static class PopupReviveTemplate
{
    public static GameObject Create(Scene scene)
    {
        var frame = PopupFrame.Create(scene, "PopupRevive", new Vector2(460f, 600f), "UI_ReviveTitle");
        var panel = frame.Panel;

        var ringRoot = UiKit.Node("Countdown", panel, UiKit.Centre, new Vector2(0, 80f), new Vector2(210f, 210f));
        UiKit.Picture(ringRoot, UiSprites.RingBack, UiPalette.RingBack with { R = 0.9f, G = 0.85f, B = 0.8f, A = 1f });
        var ringRect = UiKit.Stretch("Ring", ringRoot);
        var ring = UiKit.Picture(ringRect, UiSprites.Ring, UiPalette.Orange, tintSprite: true);
        // The fill settings below need the Filled type to shape the picture. The ring starts whole
        // at 1, and the popup holds this same image through its image field, so a countdown can be
        // shown by changing FillAmount.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillClockwise = false;
        ring.FillAmount = 1f;
        UiKit.Picture(UiKit.Node("Heart", ringRoot, UiKit.Centre, Vector2.Zero, new Vector2(96f, 96f)), UiSprites.IconVideo, UiPalette.Red);

        PopupFrame.Body(panel, "Text", "UI_ReviveText", new Vector2(0, -80f), new Vector2(400f, 76f), 26f, UiPalette.InkSoft);
        // The lower half is tightly packed. Measured from the panel's centre, the text spans -118
        // to -42, this button -218 to -122 and the close button -286 to -224, leaving gaps of 4
        // and 6, so making one taller means moving its neighbours.
        var ads = UiKit.Button("AdsToRevive", panel, UiKit.Centre, new Vector2(0, -170f), new Vector2(330f, 96f),
            UiSprites.ButtonGreen, UiPalette.Green, UiSprites.IconVideo, "UI_Revive", 40f);
        ads.GameObject.AddComponent<FocusDefault>();
        var close = UiKit.Button("Close", panel, UiKit.Centre, new Vector2(0, -255f), new Vector2(230f, 62f),
            UiSprites.ButtonGrey, UiPalette.Grey, null, "UI_NoThanks", 28f);

        SharedTextSize.Link(panel.GameObject, true, ads, close);

        var popup = frame.Root.AddComponent<PopupRevive>();
        popup.popupGroup = panel;
        popup.close = close;
        popup.image = ring;
        popup.adsToRevive = ads;
        return frame.Root;
    }
}
