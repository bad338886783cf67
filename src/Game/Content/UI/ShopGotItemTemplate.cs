/*
 * Builds the got-item popup and the clip that reveals it. Build lays out the parts on a stage
 * node, gives that node an Animator holding the ShowClip timeline, and passes the parts to
 * PopupGotItem on the root. The clip decides when each part is visible, and it finds the parts by
 * node name, so the layout and the timeline have to be changed together.
 */
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Content.Elements;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;
using L = WhiskerHeights.Game.Content.Elements.ElementLook;
using P = WhiskerHeights.Game.Content.Elements.ElementPalette;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The got-item popup's template: a capsule drops in, shakes, and at 1.25 s bursts open on the new cat, whose name
/// and the got button follow.
/// </summary>
public static class ShopGotItemTemplate
{
    /// <summary>
    /// Taken from the popup's sound delay, so the opening and its sound share one value. The end of
    /// the capsule's squash (1.25) and the later keys (1.45, 1.5, 1.6, 1.8) in ShowClip are plain
    /// numbers and do not follow when it changes.
    /// </summary>
    public const float OpenTime = PopupGotItem.OpenSoundDelay;

    public static string Address => ResourceStation.Address(eBundle.UI, "PopupGotItem", sFileExtension.Prefab);

    public static void Register(AssetStore store) => ContentTemplates.Template(store, Address, Build);

    public static GameObject Build(Scene scene)
    {
        var root = L.PopupRoot(scene, "PopupGotItem");
        // Stays inactive until the popup's fields are set, so that its enable code does not meet
        // empty references. The switch back on has to remain after the last assignment.
        root.SetActive(false);
        L.Backdrop(root.Transform, P.Overlay with { A = 0.78f });
        var stage = L.Node("Stage", root.Transform, new Vector2(0, 40), new Vector2(500, 700));
        // Burst, capsule and icon share the position (0, 40) and are created from back to front,
        // so the cat ends up over the rays.
        var burst = L.Node("Burst", stage, new Vector2(0, 40), new Vector2(420, 420));
        L.Picture(burst, "UI_Burst", P.Gold, tint: P.Gold);
        // The clip's height keys are absolute and come to rest at 40, the same y as here. Moving
        // the capsule means changing those keys too, or it will land in the old place.
        var capsule = L.Node("Capsule", stage, new Vector2(0, 40), new Vector2(170, 170));
        L.Picture(capsule, "UI_Gacha_Capsule", P.Machine);
        var iconRect = L.Node("Icon", stage, new Vector2(0, 40), new Vector2(230, 230));
        // No cat is chosen here: the image is plain white and the name below is empty, and both
        // are handed to the popup. Keeping the aspect stops a picture that is not square from
        // being stretched to 230 by 230.
        var icon = L.Flat(iconRect, WhiskerHeights.Engine.Mathx.Color.White);
        icon.PreserveAspect = true;
        var title = L.Node("Title", stage, new Vector2(0, 250), new Vector2(440, 70));
        L.LocalLabel(title, "UI_NewCat", 46, P.Gold, outline: 3.5f);
        var namePill = L.Node("NamePill", stage, new Vector2(0, -150), new Vector2(320, 64));
        L.Picture(namePill, "UI_PanelHeader", P.PanelHeader, ImageType.Sliced);
        var itemName = L.Label(L.Stretch("Name", namePill, 8), "", 36, WhiskerHeights.Engine.Mathx.Color.White, outline: 3f);
        var got = L.Button("Got", stage, new Vector2(0, -270), new Vector2(260, 90), "UI_Button_Green", P.Green, "UI_Icon_Star", "UI_Got", 34);

        // The Animator sits on the stage and not on the root because the clip's paths, such as
        // "Capsule" and "Got", name direct children of the stage. Renaming or reparenting one of
        // those nodes cuts it off from its curves.
        var animator = stage.GameObject.AddComponent<Animator>();
        // Example of the timeline: at 1.25 s the capsule goes off while burst and icon come on,
        // the icon grows from 0 to 1.15 at 1.45 s and settles at 1 at 1.6 s. Title, name and
        // button are inactive until 1.5 s, so the popup cannot be dismissed with the button before
        // the cat is seen.
        animator.AddState(PopupGotItem.animeShow, ShowClip());

        var popup = root.AddComponent<PopupGotItem>();
        popup.itemName = itemName;
        popup.icon = icon;
        popup.got = got;
        popup.animator = animator;
        root.SetActive(true);
        return popup.GameObject;
    }

    /// <summary>Drop (0–0.45 s), settle, shake (0.6–1.2 s), open at 1.25 s, the cat grows in, name and button at 1.5 s.</summary>
    private static AnimationClip ShowClip() =>
        new AnimationClip(PopupGotItem.animeShow, 1.8f)
            .AddCurve("Capsule", ClipProperty.PositionY, ElementClips.Keys((0, 620f), (0.45f, 40f), (0.58f, 80f), (0.7f, 40f)))
            .AddCurve("Capsule", ClipProperty.Rotation,
                ElementClips.Keys((0.6f, 0f), (0.75f, 14f), (0.9f, -14f), (1.05f, 10f), (1.2f, 0f)))
            .AddCurve("Capsule", ClipProperty.ScaleX, ElementClips.Keys((1.1f, 1f), (1.25f, 1.25f)))
            .AddCurve("Capsule", ClipProperty.ScaleY, ElementClips.Keys((1.1f, 1f), (1.25f, 0.8f)))
            .AddActive("Capsule", new ActiveKey(0f, true), new ActiveKey(OpenTime, false))
            .AddActive("Burst", new ActiveKey(0f, false), new ActiveKey(OpenTime, true))
            .AddCurve("Burst", ClipProperty.Rotation, ElementClips.Keys((OpenTime, 0f), (1.8f, 40f)))
            .AddCurve("Burst", ClipProperty.ScaleX, ElementClips.Keys((OpenTime, 0.3f), (1.5f, 1.1f), (1.8f, 1f)))
            .AddCurve("Burst", ClipProperty.ScaleY, ElementClips.Keys((OpenTime, 0.3f), (1.5f, 1.1f), (1.8f, 1f)))
            .AddActive("Icon", new ActiveKey(0f, false), new ActiveKey(OpenTime, true))
            .AddCurve("Icon", ClipProperty.ScaleX, ElementClips.Keys((OpenTime, 0f), (1.45f, 1.15f), (1.6f, 1f)))
            .AddCurve("Icon", ClipProperty.ScaleY, ElementClips.Keys((OpenTime, 0f), (1.45f, 1.15f), (1.6f, 1f)))
            .AddActive("Title", new ActiveKey(0f, false), new ActiveKey(1.5f, true))
            .AddActive("NamePill", new ActiveKey(0f, false), new ActiveKey(1.5f, true))
            .AddActive("Got", new ActiveKey(0f, false), new ActiveKey(1.5f, true));
}
