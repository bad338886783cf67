using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The gift popup: "A new friend!", the item's picture on a glow that pops in ("Show"), its name and how it was
/// earned; the video offer with "No thanks", swapped for "Got it!" once the item is received.
/// </summary>
internal static class PopupGiftTemplate
{
    public static GameObject Create(Scene scene)
    {
        var frame = PopupFrame.Create(scene, "PopupGift", new Vector2(460f, 660f), "UI_GiftTitle");
        var panel = frame.Panel;

        var item = UiKit.Node("Item", panel, UiKit.Centre, new Vector2(0, 125f), new Vector2(250f, 250f));
        UiKit.Picture(UiKit.Stretch("Glow", item, -30f), UiSprites.Glow, UiPalette.Gold.WithAlpha(0.35f), tintSprite: true);
        var picture = UiKit.Stretch("Image", item, 10f);
        var image = UiKit.Flat(picture, Color.White);
        image.PreserveAspect = true;
        var animator = item.GameObject.AddComponent<Animator>();
        animator.AddState("Show", ShowClip());

        var name = PopupFrame.Body(panel, "CatName", null, new Vector2(0, -30f), new Vector2(400f, 58f), 42f, UiPalette.Ink);
        var way = PopupFrame.Body(panel, "GetWay", null, new Vector2(0, -88f), new Vector2(400f, 56f), 24f, UiPalette.InkSoft);

        var adsGroup = UiKit.Stretch("AdsGroup", panel);
        var ads = UiKit.Button("Ads", adsGroup, UiKit.Centre, new Vector2(0, -180f), new Vector2(330f, 96f),
            UiSprites.ButtonGreen, UiPalette.Green, UiSprites.IconVideo, "UI_Get", 40f);
        ads.GameObject.AddComponent<FocusDefault>();
        var close = UiKit.Button("Close", adsGroup, UiKit.Centre, new Vector2(0, -268f), new Vector2(230f, 62f),
            UiSprites.ButtonGrey, UiPalette.Grey, null, "UI_NoThanks", 28f);

        var getGroup = UiKit.Stretch("ButtonGet", panel);
        var got = UiKit.Button("Got", getGroup, UiKit.Centre, new Vector2(0, -200f), new Vector2(330f, 96f),
            UiSprites.ButtonOrange, UiPalette.Orange, UiSprites.IconCheck, "UI_Got", 40f);
        getGroup.GameObject.SetActive(false);
        // "Get" and "Got" take the same place in turn, with "No thanks" under the first: one size between them.
        SharedTextSize.Link(panel.GameObject, true, ads, close, got);

        var popup = frame.Root.AddComponent<PopupGift>();
        popup.popupGroup = panel;
        popup.animator = animator;
        popup.image = image;
        popup.catName = name;
        popup.getWay = way;
        popup.ads = ads;
        popup.close = close;
        popup.got = got;
        popup.adsGroup = adsGroup.GameObject;
        popup.buttonGet = getGroup.GameObject;
        return frame.Root;
    }

    /// <summary>The item pops up past full size, wiggles and settles (0.7 s).</summary>
    private static AnimationClip ShowClip()
    {
        // Scale overshoots to 1.15 at 0.3 s, dips to 0.95 at 0.45 s and rests at 1 from 0.6 s. The
        // turn ends 0.1 s later at 0, so the item is left upright at its authored size.
        var scale = new AnimationCurve(new Keyframe(0f, 0.2f), new Keyframe(0.3f, 1.15f), new Keyframe(0.45f, 0.95f), new Keyframe(0.6f, 1f));
        var turn = new AnimationCurve(new Keyframe(0f, -12f), new Keyframe(0.3f, 8f), new Keyframe(0.5f, -4f), new Keyframe(0.7f, 0f));
        return new AnimationClip("Show", 0.7f)
            .AddCurve("", ClipProperty.ScaleX, scale)
            .AddCurve("", ClipProperty.ScaleY, scale)
            .AddCurve("", ClipProperty.Rotation, turn);
    }
}
