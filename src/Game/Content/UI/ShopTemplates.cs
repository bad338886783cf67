/*
 * Builds the shop popup and its three animation clips. BuildShop creates the panel from top to
 * bottom, puts one Animator on the gacha machine and another on the free-coins button, and finally
 * hands the parts to PopupShop on the root. Balance, price, reward and countdown texts hold only
 * starting text here. Clip states are registered under names defined in PopupShop, and each clip
 * addresses its nodes relative to the object that carries its Animator.
 */
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Content.Elements;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;
using L = WhiskerHeights.Game.Content.Elements.ElementLook;
using P = WhiskerHeights.Game.Content.Elements.ElementPalette;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The shop popup's template: a cream panel with the coin balance, the gacha machine, the adopt button with the
/// price and the free-coins button with its light and cool-down line.
/// </summary>
public static class ShopTemplates
{
    public static string Address => ResourceStation.Address(eBundle.UI, "PopupShop", sFileExtension.Prefab);

    /// <summary>
    /// Hands over the build method and not a finished object, under the same Address that a lookup
    /// has to use.
    /// </summary>
    public static void Register(AssetStore store) => ContentTemplates.Template(store, Address, BuildShop);

    public static GameObject BuildShop(Scene scene)
    {
        var root = L.PopupRoot(scene, "PopupShop");
        // Inactive during the build, so that PopupShop does not become enabled before its fields
        // are filled in at the end.
        root.SetActive(false);
        L.Backdrop(root.Transform);
        var back = L.Node("ImageBack", root.Transform, new Vector2(0, -10), new Vector2(500, 820));
        L.Panel(back);
        var header = L.Node("Header", back, new Vector2(0, 388), new Vector2(260, 70));
        L.Picture(header, "UI_PanelHeader", P.PanelHeader, ImageType.Sliced);
        L.LocalLabel(L.Stretch("Title", header, 8), "UI_Shop", 36, Color(255, 255, 255), outline: 3f);

        // The shop's balance, in the same solid pill as the menu's (which steps aside while the shop is open).
        var moneyPill = L.Node("Money", back, new Vector2(0, 300), new Vector2(240, 56));
        // The rim is no outline but a full pill in the rim colour; the second picture, inset by 4,
        // covers all except its edge.
        L.Picture(moneyPill, "UI_White", UiPalette.PillRim, ImageType.Sliced, UiPalette.PillRim);
        L.Picture(L.Stretch("Fill", moneyPill, 4), "UI_White", UiPalette.Panel, ImageType.Sliced, UiPalette.Panel);
        L.Picture(L.Node("Coin", moneyPill, new Vector2(-92, 0), new Vector2(50, 50)), "UI_Icon_Coin", P.Gold);
        var moneyTxt = L.Label(L.Node("MoneyText", moneyPill, new Vector2(20, 1), new Vector2(170, 48)), "0", 32, UiPalette.Ink);

        var machine = L.Node("Machine", back, new Vector2(0, 80), new Vector2(270, 360));
        L.Picture(machine, "UI_Gacha_Machine", P.Machine);
        var handle = L.Node("Handle", machine, new Vector2(0, -70), new Vector2(72, 72));
        L.Picture(handle, "UI_Gacha_Handle", P.Gold);
        // On the machine itself, so the empty path in ShopShowClip scales the machine and "Handle"
        // turns its child. Width and height move in opposite directions, 1.08 by 0.94 at 0.25 s
        // and then 0.96 by 1.05 at 0.4 s, which gives the squash. The handle stops at -360
        // degrees, where it looks the same as at the start.
        var gachaAnime = machine.GameObject.AddComponent<Animator>();
        gachaAnime.AddState(PopupShop.animeShopShow, ShopShowClip());

        // Gathers the buttons, the light and the cool-down line under one node, so they can be
        // shown or hidden together through the popup's btnGroup. Balance and machine hang directly
        // from the panel and are not affected.
        var btnGroup = L.Stretch("BtnGroup", back);
        // The last argument anchors the button to the top right corner, so the negative offsets
        // move it inwards.
        var homeBtn = L.IconButton("Home", btnGroup, new Vector2(-40, -40), 64, "UI_Button_Close", P.Red, new Vector2(1, 1));
        var buyBtn = L.Button("Buy", btnGroup, new Vector2(0, -170), new Vector2(300, 104), "UI_Button_Green", P.Green);
        L.LocalLabel(L.Node("Label", buyBtn.Transform, new Vector2(0, 20), new Vector2(260, 46)), "UI_Draw", 34,
            Color(255, 255, 255), outline: 3f);
        var costRow = L.Node("CostRow", buyBtn.Transform, new Vector2(0, -24), new Vector2(200, 38));
        var costCoin = L.Node("Coin", costRow, new Vector2(-50, 0), new Vector2(32, 32));
        L.Picture(costCoin, "UI_Icon_Coin", P.Gold);
        var costTxt = L.Label(L.Node("Cost", costRow, new Vector2(22, 0), new Vector2(120, 38)), "", 28, Color(255, 255, 255),
            TextAnchor.MiddleLeft, 2f);
        // The row gets both the coin and the text because the price starts out empty and its width
        // is not known here.
        PriceRow.Link(costRow, costCoin, costTxt);

        // Created before the button at the same position, so the glow lies behind it. At 360 by
        // 150 against 300 by 90 it shows 30 on each side.
        var light = L.Node("ImageLight", btnGroup, new Vector2(0, -292), new Vector2(360, 150));
        L.Picture(light, "UI_Burst", P.Gold.WithAlpha(0.7f), ImageType.Simple, P.Gold.WithAlpha(0.7f));
        // Lets the burst stretch to the wide shape. In proportion, a square picture would shrink
        // to 150 across and no longer reach past the sides of the button. The lookup relies on the
        // Picture call above having put an Image on this node.
        light.GameObject.GetComponent<Image>()!.PreserveAspect = false;
        var adsBtn = L.Button("Ads", btnGroup, new Vector2(0, -292), new Vector2(300, 90), "UI_Button_Blue", P.Blue);
        L.Picture(L.Node("Icon", adsBtn.Transform, new Vector2(-104, 2), new Vector2(56, 56)), "UI_Icon_Video", P.Red);
        L.LocalLabel(L.Node("Label", adsBtn.Transform, new Vector2(34, 16), new Vector2(200, 40)), "UI_FreeCoins", 28,
            Color(255, 255, 255), outline: 2.5f);
        var getRow = L.Node("GetRow", adsBtn.Transform, new Vector2(34, -20), new Vector2(200, 34));
        var getCoin = L.Node("Coin", getRow, new Vector2(-40, 0), new Vector2(28, 28));
        L.Picture(getCoin, "UI_Icon_Coin", P.Gold);
        var getTxt = L.Label(L.Node("Get", getRow, new Vector2(24, 0), new Vector2(100, 34)), "", 26, Color(255, 255, 255),
            TextAnchor.MiddleLeft, 2f);
        PriceRow.Link(getRow, getCoin, getTxt);
        var buttonAnime = adsBtn.GameObject.AddComponent<Animator>();
        // Both states drive the scale of the same button. The pulse goes from 1 to 1.06 and back
        // to 1 in 1.2 s, so the loop has no jump where it starts over.
        buttonAnime.AddState(PopupShop.animeLoop, PulseClip());
        buttonAnime.AddState(PopupShop.animeWait, RestClip());

        var cd = L.Node("CD", btnGroup, new Vector2(0, -366), new Vector2(440, 40));
        L.LocalLabel(L.Node("Label", cd, new Vector2(-60, 0), new Vector2(300, 40)), "UI_NextFreeCoins", 24, P.InkSoft,
            TextAnchor.MiddleRight);
        // Caption and time are aligned towards each other: the caption's box ends at 90 and this
        // one starts at 95, so they read as one line whatever the length of the translation.
        var cdTxt = L.Label(L.Node("Time", cd, new Vector2(160, 0), new Vector2(130, 40)), "00:00:00", 26, P.Ink, TextAnchor.MiddleLeft);

        var shop = root.AddComponent<PopupShop>();
        // The component receives its parts only through these assignments, so a new field in
        // PopupShop that needs a node has to be set here as well, before the root is switched on.
        shop.moneyTxt = moneyTxt;
        shop.btnGroup = btnGroup.GameObject;
        shop.homeBtn = homeBtn;
        shop.buyBtn = buyBtn;
        shop.costTxt = costTxt;
        shop.adsBtn = adsBtn;
        shop.getTxt = getTxt;
        shop.cdObject = cd.GameObject;
        shop.cdTxt = cdTxt;
        shop.gachaAnime = gachaAnime;
        shop.buttonAnime = buttonAnime;
        shop.ImageLight = light.GameObject;
        shop.ImageBack = back;
        // The cool-down line starts hidden and appears only when cdObject is activated. Its node
        // is complete by now, so showing it needs no further building.
        cd.GameObject.SetActive(false);
        root.SetActive(true);
        return root;
    }

    /// <summary>The machine pops in with a squash and the handle turns a full circle.</summary>
    private static AnimationClip ShopShowClip() =>
        new AnimationClip(PopupShop.animeShopShow, 0.7f)
            .AddCurve("", ClipProperty.ScaleX, ElementClips.Keys((0, 0.6f), (0.25f, 1.08f), (0.4f, 0.96f), (0.55f, 1f)))
            .AddCurve("", ClipProperty.ScaleY, ElementClips.Keys((0, 0.6f), (0.25f, 0.94f), (0.4f, 1.05f), (0.55f, 1f)))
            .AddCurve("Handle", ClipProperty.Rotation, ElementClips.Keys((0.2f, 0f), (0.7f, -360f)));

    /// <summary>A soft looping pulse: the button calls for a tap.</summary>
    private static AnimationClip PulseClip() =>
        new AnimationClip(PopupShop.animeLoop, 1.2f, loop: true)
            .AddCurve("", ClipProperty.ScaleX, ElementClips.Keys((0, 1f), (0.6f, 1.06f), (1.2f, 1f)))
            .AddCurve("", ClipProperty.ScaleY, ElementClips.Keys((0, 1f), (0.6f, 1.06f), (1.2f, 1f)));

    /// <summary>
    /// Holds the scale at 1 instead of leaving the button without a clip: if the pulse is left in
    /// mid-beat, for example at 1.04, these keys bring the button back to its normal size.
    /// </summary>
    private static AnimationClip RestClip() =>
        new AnimationClip(PopupShop.animeWait, 0.1f)
            .AddCurve("", ClipProperty.ScaleX, ElementClips.Keys((0, 1f), (0.1f, 1f)))
            .AddCurve("", ClipProperty.ScaleY, ElementClips.Keys((0, 1f), (0.1f, 1f)));

    /// <summary>
    /// Shortens colours given as bytes from 0 to 255, so Color(255, 255, 255) is opaque white. The
    /// method occupies the short name Color in this class, which is why the type is written out in
    /// full.
    /// </summary>
    internal static WhiskerHeights.Engine.Mathx.Color Color(byte r, byte g, byte b) => WhiskerHeights.Engine.Mathx.Color.FromBytes(r, g, b);
}
