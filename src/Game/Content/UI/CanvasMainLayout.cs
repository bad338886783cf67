/*
 * Builds the main menu's object tree in one pass and stores the parts the menu needs later in the
 * fields of the CanvasMain it is given. The play scene builder hands Build to CanvasMain as its
 * BuildLayout delegate. Nearly everything hangs from one stretched "Safe" node, which is also what
 * the entrance effect is attached to. Parts that refer to others, such as the run summary and the
 * shared text size, come after the parts they take.
 */
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Content.Looks;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The main menu's layout on the 540 × 960 canvas: the coin pill and the options button along the top, the title
/// logo, the best score under a crown, the big start button above the cat, and the shop and collection buttons
/// (each with its marker) at the bottom, clear of the banner.
/// </summary>
internal static class CanvasMainLayout
{
    public static void Build(CanvasMain main)
    {
        var root = main.Transform;
        var safe = UiKit.Stretch("Safe", root);

        main.money = UiKit.Counter("Money", safe, UiKit.TopLeft, new Vector2(120f, -48f), UiSprites.IconCoin, UiPalette.Gold);
        // Unlike the coin label, the gem label is not kept in a field of the menu; the GemCounter
        // added to it goes with the label itself. Its pill sits 68 units below the coin pill (-48
        // to -116).
        var gems = UiKit.Counter("Gem", safe, UiKit.TopLeft, new Vector2(120f, -116f), UiSprites.IconGem, UiPalette.Blue);
        gems.GameObject.AddComponent<GemCounter>();
        var pills = main.GameObject.AddComponent<HideWhileOpen>();
        pills.popup = eUI.Shop;
        // The counter's label sits inside its pill, so its parent is listed: the whole pill is
        // covered, not just the number.
        pills.pieces.Add(main.money.Transform.Parent!.GameObject);
        pills.pieces.Add(gems.Transform.Parent!.GameObject);
        main.OptionBtn = UiKit.RoundButton("OptionBtn", safe, UiKit.TopRight, new Vector2(-54f, -54f), 84f,
            UiSprites.ButtonRound, UiPalette.Blue, UiSprites.IconSettings);

        var logo = UiKit.Node("Logo", safe, UiKit.Top, new Vector2(0, -240f), new Vector2(400f, 190f));
        var logoImage = UiKit.Picture(logo, UiSprites.Logo, Color.Clear);
        logoImage.PreserveAspect = true;
        var logoWords = UiKit.Stretch("Title", logo, 10f);
        var title = UiKit.Label(logoWords, "AppName", 64f, Color.White, TextAnchor.MiddleCenter, outline: true);
        // The painted logo carries the name; the outlined words stand in only while the picture is missing.
        UiKit.WithSprite(UiSprites.Logo, _ =>
        {
            // Both changes share one callback, so picture and words swap together; if the sprite
            // never arrives, the picture stays clear and the words remain.
            logoImage.Color = Color.White;
            title.GameObject.SetActive(false);
        });

        var best = UiKit.Node("Best", safe, UiKit.Top, new Vector2(0, -385f), new Vector2(300f, 100f));
        UiKit.Picture(UiKit.Node("Crown", best, UiKit.Top, new Vector2(-62f, -20f), new Vector2(44f, 36f)), UiSprites.IconCrown, UiPalette.Gold);
        var bestLabel = UiKit.Node("Label", best, UiKit.Top, new Vector2(22f, -20f), new Vector2(120f, 36f));
        UiKit.Label(bestLabel, "UI_Best", 30f, Color.White, TextAnchor.MiddleLeft, outline: true);
        main.maxScore = UiKit.Number(UiKit.Node("MaxScore", best, UiKit.Bottom, new Vector2(0, 30f), new Vector2(300f, 62f)), 58f);

        main.start = UiKit.Button("Start", safe, UiKit.Centre, new Vector2(0, -45f), new Vector2(360f, 116f),
            UiSprites.ButtonGreen, UiPalette.Green, UiSprites.IconPlay, "UI_Start", 44f);
        main.start.GameObject.AddComponent<FocusDefault>();

        // Takes the logo and best-score objects, so both must be built before this call.
        main.runSummary = RunSummaryLayout.Build(safe, root, logo.GameObject, best.GameObject);

        // Shop and collection are mirrored about the centre: 228 wide at -128 and 128, they leave
        // a 28-unit gap between them.
        main.shop = UiKit.Button("Shop", safe, UiKit.Bottom, new Vector2(-128f, 178f), new Vector2(228f, 96f),
            UiSprites.ButtonOrange, UiPalette.Orange, UiSprites.IconShop, "UI_Shop", 34f);
        main.shopTip = UiKit.Tip("ShopTip", (RectTransform)main.shop.Transform);
        main.Item = UiKit.Button("Item", safe, UiKit.Bottom, new Vector2(128f, 178f), new Vector2(228f, 96f),
            UiSprites.ButtonBlue, UiPalette.Blue, UiSprites.IconCollection, "UI_Collection", 34f);
        main.itemTip = UiKit.Tip("ItemTip", (RectTransform)main.Item.Transform);
        SharedTextSize.Link(safe.GameObject, main.shop, main.Item);
        ScreenEntrance.Attach(main, safe);
        main.start.GameObject.AddComponent<Pulse>();
        main.GameObject.AddComponent<MenuCatIdle>().posePath = CatLook.Pose;
    }
}
