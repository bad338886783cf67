using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The end-of-run card of the main menu, where the logo and the best score stand: a cream card with the run's
/// score large in the middle, the best and the coins earned side by side below it, and an orange "new best"
/// ribbon over its top edge. Nothing on it catches the pointer.
/// </summary>
internal static class RunSummaryLayout
{
    public static RunSummaryView Build(RectTransform safe, Transform screen, params GameObject[] covered)
    {
        var card = UiKit.Node("RunSummary", safe, UiKit.Top, new Vector2(0, -322f), new Vector2(420f, 264f));
        card.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        card.GameObject.AddComponent<GroupAlpha>();
        var view = card.GameObject.AddComponent<RunSummaryView>();
        view.covered.AddRange(covered);
        UiKit.Picture(card, UiSprites.Panel, UiPalette.Panel, ImageType.Sliced);

        var scoreLabel = UiKit.Node("ScoreLabel", card, UiKit.Top, new Vector2(0, -62f), new Vector2(300f, 40f));
        UiKit.Label(scoreLabel, "UI_Score", 30f, UiPalette.InkSoft);
        view.score = UiKit.Number(UiKit.Node("Score", card, UiKit.Top, new Vector2(0, -118f), new Vector2(320f, 84f)), 88f);

        var divider = UiKit.Node("Divider", card, UiKit.Bottom, new Vector2(0, 92f), new Vector2(340f, 4f));
        UiKit.Picture(divider, UiSprites.Pill, UiPalette.InkSoft.WithAlpha(0.25f), ImageType.Sliced, tintSprite: true);
        view.best = Stat(card, "Best", -100f, UiSprites.IconCrown, UiPalette.Gold, "UI_Best");
        view.coins = Stat(card, "Coins", 100f, UiSprites.IconCoin, UiPalette.Gold, "UI_Coins");

        var ribbon = UiKit.Node("NewBest", card, UiKit.Top, new Vector2(0, 0f), new Vector2(320f, 72f));
        UiKit.Picture(ribbon, UiSprites.PanelHeader, UiPalette.PanelHeader, ImageType.Sliced);
        var words = UiKit.Stretch("Label", ribbon);
        words.OffsetMin = new Vector2(24f, 10f);
        words.OffsetMax = new Vector2(-24f, -8f);
        UiKit.Label(words, "UI_NewBest", 38f, Color.White, TextAnchor.MiddleCenter, outline: true).Wrap = false;
        view.newBest = ribbon.GameObject;

        // The shower falls over the whole menu, in front of the card.
        view.confetti = Confetti.Build(screen);
        card.GameObject.SetActive(false);
        return view;
    }

    /// <summary>One of the two figures under the score: an icon, a small caption and the value in cocoa ink.</summary>
    private static Text Stat(RectTransform card, string name, float x, string icon, Color tint, string captionKey)
    {
        var stat = UiKit.Node(name, card, UiKit.Bottom, new Vector2(x, 48f), new Vector2(190f, 80f));
        UiKit.Picture(UiKit.Node("Icon", stat, UiKit.Centre, new Vector2(-62f, 0f), new Vector2(50f, 50f)), icon, tint);
        var caption = UiKit.Node("Caption", stat, UiKit.Centre, new Vector2(28f, 18f), new Vector2(124f, 30f));
        UiKit.Label(caption, captionKey, 24f, UiPalette.InkSoft, TextAnchor.MiddleLeft).Wrap = false;
        var value = UiKit.Node("Value", stat, UiKit.Centre, new Vector2(28f, -14f), new Vector2(124f, 42f));
        var text = UiKit.Words(value, "0", 38f, UiPalette.Ink, TextAnchor.MiddleLeft);
        text.Wrap = false;
        return text;
    }
}
