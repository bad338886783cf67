/*
 * Builds the collection's cells and pages in code and hands the builders to the asset store under
 * addresses made from the collection's own name constants. Each builder creates its root inactive,
 * hangs pictures and labels under it through ElementLook, adds the component that drives the
 * object, fills that component's fields, hides the optional parts and activates the root last. A
 * page comes with an empty grid, because its cells are a separate template; both take their size
 * from the same constants.
 */
using System.Numerics;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;
using Color = WhiskerHeights.Engine.Mathx.Color;
using L = WhiskerHeights.Game.Content.Elements.ElementLook;
using P = WhiskerHeights.Game.Content.Elements.ElementPalette;

namespace WhiskerHeights.Game.Content.Elements;

/// <summary>
/// The collection's pooled parts: a framed item cell ("ElementItem") and the two pages ("CatPage",
/// "PlatformPage"), each a four-column grid of cells above a random-pick button.
/// </summary>
public static class ElementTemplates
{
    public const float CellSize = 100f;
    public const float CellGap = 10f;
    public const int Columns = 4;

    public static string Address(string name) => ResourceStation.Address(eBundle.Element, name, sFileExtension.Prefab);

    public static void Register(AssetStore store)
    {
        ContentTemplates.Template(store, Address(CatPage.ElementItemName), BuildElement);
        // Both pages come from one builder; the flag picks the object's name and the page
        // component.
        ContentTemplates.Template(store, Address(PopupItem.CatPageName), s => BuildPage(s, true));
        ContentTemplates.Template(store, Address(PopupItem.PlatformPageName), s => BuildPage(s, false));
        ContentTemplates.Template(store, Address(DetailGroupTemplate.TemplateName), DetailGroupTemplate.Build);
    }

    public static GameObject BuildElement(Scene scene)
    {
        var rect = new RectTransform(CellSize, CellSize);
        var go = new GameObject(CatPage.ElementItemName, scene, rect);
        // Inactive until the end, so that ElementItem has its references before the object first
        // becomes active.
        go.SetActive(false);
        // The cell's other pictures leave raycast off, so a tap on the icon or an overlay still
        // lands on this one, the button's target.
        var back = L.Picture(rect, "UI_ElementBack", P.Cell, ImageType.Sliced, raycast: true);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        var iconRect = L.Node("Icon", rect, new Vector2(0, 2), new Vector2(84, 84));
        var icon = L.Flat(iconRect, Color.White);
        icon.PreserveAspect = true;
        var black = L.Stretch("Black", rect, 3);
        L.Picture(black, "UI_ElementBack_Locked", P.Shade, ImageType.Sliced, P.Shade);
        var locked = L.Node("Locked", rect, new Vector2(0, 0), new Vector2(42, 48));
        L.Picture(locked, "UI_Locked", P.Grey);
        var video = L.Node("Video", rect, new Vector2(0, 0), new Vector2(52, 44));
        L.Picture(video, "UI_VideoMark", P.Blue);
        // A negative inset grows the rect: 108 units on a 100-unit cell, which leaves 2 of the
        // 10-unit gap between two neighbouring frames.
        var use = L.Stretch("Use", rect, -4);
        L.Picture(use, "UI_Frame_Red", P.Red.WithAlpha(0.35f), ImageType.Sliced);
        // The "new" badge: a red tag with the word in the player's language.
        var newTip = L.Node("NewTip", rect, new Vector2(-24, -10), new Vector2(66, 30), new Vector2(1f, 1f));
        // The red is passed as the tint too; without it a found sprite would turn white and hide
        // the white word.
        L.Picture(newTip, "UI_White", P.Red, ImageType.Sliced, P.Red);
        var newWord = L.Stretch("Label", newTip);
        // Replaces the even inset with 6 at the sides and 3 above and below, a 54 × 24 box inside
        // the 66 × 30 tag.
        newWord.OffsetMin = new Vector2(6, 3);
        newWord.OffsetMax = new Vector2(-6, -3);
        L.LocalLabel(newWord, "UI_New", 20, Color.White, TextAnchor.MiddleCenter, 2f).Wrap = false;

        var element = go.AddComponent<ElementItem>();
        element.clickapparel = button;
        element.newTip = newTip.GameObject;
        element.locked = locked.GameObject;
        element.video = video.GameObject;
        element.Black = black.GameObject;
        element.use = use.GameObject;
        element.cat = icon;
        // Black and Locked stay active, so a cell that nobody has filled in yet looks locked.
        newTip.GameObject.SetActive(false);
        use.GameObject.SetActive(false);
        video.GameObject.SetActive(false);
        go.SetActive(true);
        return go;
    }

    public static GameObject BuildPage(Scene scene, bool cats)
    {
        var rect = new RectTransform();
        var go = new GameObject(cats ? PopupItem.CatPageName : PopupItem.PlatformPageName, scene, rect);
        go.SetActive(false);
        rect.StretchToParent();
        // The width follows the constants, 4 × 100 + 3 × 10 = 430. The height is a literal that
        // equals four rows at the present size, so a new CellSize or CellGap needs it changed by
        // hand.
        var gridRect = L.Node("Grid", rect, Vector2.Zero, new Vector2(Columns * CellSize + (Columns - 1) * CellGap, 430),
            new Vector2(0.5f, 1f));
        // With anchor and pivot both at the top middle, position zero hangs the grid down from the
        // page's top edge.
        gridRect.Pivot = new Vector2(0.5f, 1f);
        var grid = gridRect.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CellSize, CellSize);
        grid.Spacing = new Vector2(CellGap, CellGap);
        grid.ColumnCount = Columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;

        // The random pick sits left of the name, above the page, like the close button on the right.
        var random = L.IconButton("Random", rect, new Vector2(-212, 118), 66, "UI_Button_Round", P.Orange, new Vector2(0.5f, 1f));
        L.Picture(L.Node("Icon", random.Transform, new Vector2(0, 2), new Vector2(40, 40)), "UI_Icon_Random", Color.White);
        var use = L.Node("Use", random.Transform, new Vector2(0, -30), new Vector2(84, 26));
        L.Picture(use, "UI_White", P.Red, ImageType.Sliced, P.Red);
        L.LocalLabel(L.Stretch("Label", use, 2), "UI_InUse", 18, Color.White, outline: 1.5f);

        if (cats)
        {
            var page = go.AddComponent<CatPage>();
            // The page gets the grid as thisTrans, not its own root. The two page types name their
            // button field differently, hence the two branches.
            page.thisTrans = gridRect;
            page.randomCat = random;
            page.use = use.GameObject;
        }
        else
        {
            var page = go.AddComponent<PlatformPage>();
            page.thisTrans = gridRect;
            page.random = random;
            page.use = use.GameObject;
        }
        use.GameObject.SetActive(false);
        go.SetActive(true);
        return go;
    }
}
