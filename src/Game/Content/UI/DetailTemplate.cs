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
/// The detail popup's template: a panel in the collection's page area with the item's framed picture, name, how
/// it is earned, the progress bar, the go-to-shop and watch-video buttons and the paging arrows. It has no
/// backdrop, so the collection's close button above it stays in reach.
/// </summary>
public static class DetailTemplate
{
    public static string Address => ResourceStation.Address(eBundle.UI, "PopupDetail", sFileExtension.Prefab);

    public static void Register(AssetStore store) => ContentTemplates.Template(store, Address, Build);

    public static GameObject Build(Scene scene)
    {
        var root = L.PopupRoot(scene, "PopupDetail");
        root.SetActive(false);
        // The panel stands on its placed height, so it fills the page area above the banner.
        var panel = L.Node("Panel", root.Transform, new Vector2(0, PopupDetail.PanelY), new Vector2(480, 400));
        panel.Pivot = new Vector2(0.5f, 0f);
        L.Panel(panel);

        var frame = L.Node("Frame", panel, new Vector2(-140, 80), new Vector2(150, 150));
        L.Picture(frame, "UI_ElementBack", P.Cell, WhiskerHeights.Engine.UI.ImageType.Sliced);
        var image = L.Flat(L.Node("Image", frame, Vector2.Zero, new Vector2(126, 126)), Color.White);
        image.PreserveAspect = true;
        // The item's name heads the panel on a ribbon of its own (the collection's ribbon hides while this shows).
        var ribbon = L.Node("Title", panel, new Vector2(0, -6), new Vector2(360, 64), new Vector2(0.5f, 1f));
        L.Picture(ribbon, "UI_PanelHeader", P.PanelHeader, WhiskerHeights.Engine.UI.ImageType.Sliced);
        var nameRect = L.Stretch("Name", ribbon, 8);
        nameRect.OffsetMin = new Vector2(24, 10);
        nameRect.OffsetMax = new Vector2(-24, -8);
        var name = L.Label(nameRect, "", 34, Color.White, outline: 3f);
        name.Wrap = false;
        var getway = L.Label(L.Node("GetWay", panel, new Vector2(78, 80), new Vector2(270, 120)), "", 24, P.InkSoft);

        var bar = L.Node("Bar", panel, new Vector2(0, -52), new Vector2(400, 34));
        L.Picture(bar, "UI_BarBack", P.BarBack, WhiskerHeights.Engine.UI.ImageType.Sliced);
        var fillRect = L.Stretch("Fill", bar, 4);
        var fill = L.Picture(fillRect, "UI_BarFill", P.BarFill, WhiskerHeights.Engine.UI.ImageType.Sliced);
        fill.Type = WhiskerHeights.Engine.UI.ImageType.Filled;
        fill.FillMethod = WhiskerHeights.Engine.UI.FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var barNumber = L.Label(L.Stretch("Number", bar), "0/0", 22, Color.White, outline: 2f);

        var shop = L.Button("Shop", panel, new Vector2(0, -125), new Vector2(280, 72), "UI_Button_Orange", P.Orange, "UI_Icon_Shop", "UI_GoToShop", 28);
        var video = L.Button("Video", panel, new Vector2(0, -125), new Vector2(280, 72), "UI_Button_Green", P.Green, "UI_Icon_Video", "UI_WatchVideo", 28);
        // The paging arrows flank the action button, inside the panel and clear of the screen's edges.
        var left = L.IconButton("LeftArrow", panel, new Vector2(-195, -125), 56, "UI_Icon_ArrowLeft", P.Orange);
        var right = L.IconButton("RightArrow", panel, new Vector2(195, -125), 56, "UI_Icon_ArrowRight", P.Orange);

        var popup = root.AddComponent<PopupDetail>();
        popup.detailName = name;
        popup.getway = getway;
        popup.barNumber = barNumber;
        popup.detailImage = image;
        popup.shop = shop;
        popup.video = video;
        popup.rightarrow = right;
        popup.leftarrow = left;
        popup.fillarea = fill;
        popup.bar = bar.GameObject;
        popup.thisTrans = panel;
        root.SetActive(true);
        return root;
    }
}
