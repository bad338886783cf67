using System.Numerics;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;
using Color = WhiskerHeights.Engine.Mathx.Color;
using L = WhiskerHeights.Game.Content.Elements.ElementLook;
using P = WhiskerHeights.Game.Content.Elements.ElementPalette;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The collection popup's template: the current item's name over the scene, and below it a rounded panel (its
/// height follows the screen) with the two tabs and the page area.
/// </summary>
public static class CollectionTemplate
{
    /// <summary>How far right of the panel's middle the close button sits (canvas units; at the tall window's corner).</summary>
    public const float CloseOffsetX = 238f;

    /// <summary>Height of the name ribbon's middle over the panel's top edge (canvas units; below it when negative).</summary>
    public const float NameY = -22f;

    public static string Address => ResourceStation.Address(eBundle.UI, "PopupItem", sFileExtension.Prefab);

    public static void Register(AssetStore store) => ContentTemplates.Template(store, Address, Build);

    public static GameObject Build(Scene scene)
    {
        var root = L.PopupRoot(scene, "PopupItem");
        root.SetActive(false);
        L.Backdrop(root.Transform, new Color(0f, 0f, 0f, 0.12f));

        // Bottom-anchored, as wide as the screen plus 20 on each side; the height comes from the screen class.
        var back = new RectTransform();
        new GameObject("ImageBack", scene, back).Transform.SetParent(root.Transform, false);
        back.AnchorMin = new Vector2(0f, 0f);
        back.AnchorMax = new Vector2(1f, 0f);
        back.Pivot = new Vector2(0.5f, 0f);
        back.SizeDelta = new Vector2(40, 625);
        back.AnchoredPosition = new Vector2(0, -20);
        L.Panel(back);

        var top = new Vector2(0.5f, 1f);
        // The name ribbon sits on the panel's top edge, so the cat and the skin above it show in full.
        var namePill = L.Node("NamePill", back, new Vector2(0, NameY), new Vector2(340, 58), top);
        L.Picture(namePill, "UI_PanelHeader", P.PanelHeader, ImageType.Sliced);
        var name = L.Label(L.Stretch("Name", namePill, 8), "", 34, Color.White, outline: 3f);
        // Held off the middle, not the panel's corner, so it stays beside the name ribbon in a wide window too.
        var close = L.IconButton("Close", back, new Vector2(CloseOffsetX, NameY), 64, "UI_Button_Close", P.Red, top);
        var arrowLeft = L.IconButton("ArrowLeft", namePill, new Vector2(-205, 0), 52, "UI_Icon_ArrowLeft", P.Orange);
        var arrowRight = L.IconButton("ArrowRight", namePill, new Vector2(205, 0), 52, "UI_Icon_ArrowRight", P.Orange);

        var pick = L.Stretch("PickGroup", back);
        var (apparel, apparelImage, apparelIcon, apparelCount, catTip) = Tab(pick, "Apparel", -118, "UI_Cats");
        var (platform, platformImage, platformIcon, platformCount, platformTip) = Tab(pick, "Platform", 118, "UI_Platforms");
        SharedTextSize.Link(pick.GameObject, apparel, platform);
        // A framed well around the page grid (four rows of cells), so the page area has an edge of its own.
        var well = L.Node("PageWell", pick, new Vector2(0, -134), new Vector2(470, 446), top);
        well.Pivot = new Vector2(0.5f, 1f);
        L.Panel(well);
        var content = L.Node("Content", pick, new Vector2(0, -140), new Vector2(470, 500), top);
        content.Pivot = new Vector2(0.5f, 1f);

        // While the detail popup stands in for the pages it names its own item, so the current item's ribbon steps aside.
        var follow = root.AddComponent<ShowWith>();
        follow.target = namePill.GameObject;
        follow.leader = pick.GameObject;

        var popup = root.AddComponent<PopupItem>();
        popup.close = close;
        popup.arrowRight = arrowRight;
        popup.arrowLeft = arrowLeft;
        popup.apparel = apparel;
        popup.platform = platform;
        popup.apparelTextCount = apparelCount;
        popup.platformTextCount = platformCount;
        popup.Name = name;
        popup.content = content;
        popup.PickGroup = pick.GameObject;
        popup.catTip = catTip;
        popup.platformTip = platformTip;
        popup.apparelIconImage = apparelIcon;
        popup.platformIconImage = platformIcon;
        popup.ImageBack = back;
        popup.apparelImage = apparelImage;
        popup.platformImage = platformImage;
        popup.panel = back;
        catTip.SetActive(false);
        platformTip.SetActive(false);
        root.SetActive(true);
        return root;
    }

    /// <summary>A tab: a white rounded base, the tint image the popup colours, the tab icon, its name and counter, and the red "new" dot.</summary>
    private static (Button Button, Image Tint, Image Icon, Text Count, GameObject Tip) Tab(Transform pick, string name, float x, string labelKey)
    {
        var rect = L.Node(name, pick, new Vector2(x, -100), new Vector2(224, 64), new Vector2(0.5f, 1f));
        L.Picture(rect, "UI_White", P.Cell, ImageType.Sliced, P.Cell, raycast: true);
        var tintRect = L.Stretch("Tint", rect);
        var tint = L.Picture(tintRect, "UI_White", PopupItem.ButtonUnChosenColor, ImageType.Sliced, PopupItem.ButtonUnChosenColor);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = tint;
        var iconRect = L.Node("Icon", rect, new Vector2(-80, 0), new Vector2(50, 50));
        var icon = L.Flat(iconRect, Color.White);
        icon.PreserveAspect = true;
        L.LocalLabel(L.Node("Label", rect, new Vector2(0, 12), new Vector2(110, 32)), labelKey, 24, P.Ink);
        var count = L.Label(L.Node("Count", rect, new Vector2(0, -14), new Vector2(110, 28)), "0/0", 22, Color.Black);
        var tip = L.Node("Tip", rect, new Vector2(-8, -8), new Vector2(26, 26), new Vector2(1f, 1f));
        L.Picture(tip, "UI_RedDot", P.Red);
        return (button, tint, icon, count, tip.GameObject);
    }
}
