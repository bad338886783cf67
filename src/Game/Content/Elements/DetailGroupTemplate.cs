/*
 * Assembles the card's node tree in code, then hands its labels, picture, buttons and slider to a
 * DetailGroup component through that component's fields. The root is inactive during assembly and
 * is switched on last, when the references and the default ID are in place.
 */
using System.Numerics;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.UI;
using Color = WhiskerHeights.Engine.Mathx.Color;
using L = WhiskerHeights.Game.Content.Elements.ElementLook;
using P = WhiskerHeights.Game.Content.Elements.ElementPalette;

namespace WhiskerHeights.Game.Content.Elements;

/// <summary>The "DetailGroup" card: a cat's picture and name with a shop button, a progress slider or a video button.</summary>
public static class DetailGroupTemplate
{
    public const string TemplateName = "DetailGroup";

    /// <summary>The cat the card shows unless the layout that places it sets another.</summary>
    public const string DefaultID = "Cat1_02";

    public static GameObject Build(Scene scene)
    {
        var rect = new RectTransform(480, 200);
        var go = new GameObject(TemplateName, scene, rect);
        go.SetActive(false);
        L.Panel(rect);
        var image = L.Flat(L.Node("Image", rect, new Vector2(-160, 0), new Vector2(140, 140)), Color.White);
        image.PreserveAspect = true;
        var name = L.Label(L.Node("Name", rect, new Vector2(70, 60), new Vector2(300, 46)), "", 32, P.Ink);
        var getway = L.Label(L.Node("GetWay", rect, new Vector2(70, 16), new Vector2(300, 40)), "", 22, P.InkSoft);
        // Shop, video and bar are all placed at (70, -50), so they overlap if more than one is
        // active.
        var shop = L.Button("Shop", rect, new Vector2(70, -50), new Vector2(240, 64), "UI_Button_Orange", P.Orange, "UI_Icon_Shop", "UI_GoToShop", 26);
        var video = L.Button("Video", rect, new Vector2(70, -50), new Vector2(240, 64), "UI_Button_Green", P.Green, "UI_Icon_Video", "UI_WatchVideo", 26);
        var bar = L.Node("Bar", rect, new Vector2(70, -50), new Vector2(280, 30));
        L.Picture(bar, "UI_BarBack", P.BarBack, ImageType.Sliced);
        var fill = L.Stretch("Fill", bar, 4);
        L.Picture(fill, "UI_BarFill", P.BarFill, ImageType.Sliced);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // The slider only displays progress; the player cannot drag it.
        slider.Interactable = false;
        // The number is a child of the bar, added after the fill, so it shows and hides together
        // with the bar.
        var barNumber = L.Label(L.Stretch("Number", bar), "0/0", 20, Color.White, outline: 1.5f);

        var group = go.AddComponent<DetailGroup>();
        group.detailName = name;
        group.getway = getway;
        group.barNumber = barNumber;
        group.detailImage = image;
        group.shop = shop;
        group.video = video;
        group.pointslider = slider;
        // This is the whole bar object, so switching it off takes the slider, fill and number with
        // it.
        group.bar = bar.GameObject;
        group.ID = DefaultID;
        // Activate only after the assignments above, or the group would become active with empty
        // references.
        go.SetActive(true);
        return go;
    }
}
