/*
 * Checks that the labels shown during a run stay apart, inside the window's sides and readable, at
 * several window sizes and in two languages. The test starts a run, fills the labels with long
 * values and lets them settle. `AssertApart` then compares label rectangles pairwise, and
 * `AssertMarkersClear` puts world objects behind labels to see them lowered, faded or hidden. All
 * rectangles are in screen pixels, and `Overlap` decides each comparison.
 */
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Content.Looks;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class HudLayoutTests
{
    // Labels that can be on screen together during a run. The tap hint shows only before the first point, so
    // it is checked against the counters alone.
    private static readonly string[] Together =
        ["CanvasPlaying/Safe/Money", "CanvasPlaying/Safe/Score", "CanvasPlaying/Safe/Combo", "CanvasPlaying/Safe/BonusCoin", "CanvasPlaying/Feedback/NewBest"];

    private static readonly string[] AtStart = ["CanvasPlaying/Safe/Money", "CanvasPlaying/Safe/Score", "CanvasPlaying/Feedback/TapHint"];

    [Theory]
    [InlineData(540, 960, "EN")]
    [InlineData(540, 960, "JP")]
    [InlineData(600, 800, "JP")]
    [InlineData(1280, 720, "EN")]
    [InlineData(1920, 1080, "JP")]
    [InlineData(1080, 1920, "EN")]
    public void No_run_label_overlaps_another_and_each_is_readable(int width, int height, string language)
    {
        using var game = new GameHostHarness(new GameOptions { Seed = 1, Language = language }, width: width, height: height).Start();
        game.WaitUntil(() => GameSystem.Exists && GameSystem.Instance.IsInitialEnded, 600, "main menu");
        GameSystem.StageMgr.StartPlaying();
        var playing = GameSystem.Instance.canvasPlaying!;
        // Long values are written straight into the labels, so the layout is tested near its
        // widest without playing that far.
        playing.Score!.Value = "8888";
        playing.money!.Value = "8888888";
        playing.addCoin!.Value = "+8888";
        game.World.Find("CanvasPlaying/Safe/Combo")!.GetComponent<ComboCounter>()!.ShowCombos(88);
        var feedback = game.World.Find("CanvasPlaying/Feedback")!.GetComponent<RunFeedback>()!;
        // Sets the banner and the hint to their localized texts, so the widths measured are those
        // of the language under test.
        UiKit.Localize(feedback.newBest!, "UI_NewBest");
        UiKit.Localize(feedback.hint!, "UI_TapToJump");
        game.RunFrames(30); // past the combo label's pop

        AssertApart(game, Together, risenBonus: true);
        AssertApart(game, AtStart, risenBonus: false);
        // Comes after the rectangle checks because it switches the banner on, moves scenery and
        // runs more frames.
        AssertMarkersClear(game);
        if (width == 540 && height == 960)
        {
            foreach (var text in new[] { playing.Score, playing.money, playing.addCoin, feedback.newBest!, feedback.hint!,
                         game.World.Find("CanvasPlaying/Safe/Combo")!.GetComponent<Text>()! })
                Assert.True(text.ResolvedFontSize >= 14f, $"{text.GameObject.Path} is {text.ResolvedFontSize} px");
        }
    }

    /// <summary>
    /// Measures layout rectangles whether or not a label is showing now. Only the left and right
    /// edges of the window are checked. Screen Y grows downwards, so the bonus label's rise is
    /// subtracted.
    /// </summary>
    private static void AssertApart(GameHostHarness game, string[] paths, bool risenBonus)
    {
        var rects = new List<(string, RectF)>();
        foreach (var path in paths)
        {
            var rect = ((RectTransform)game.World.Find(path)!.Transform).GetScreenRect();
            // The bag label rises a little as it fades: check it at the top of its rise.
            if (risenBonus && path.EndsWith("BonusCoin", StringComparison.Ordinal))
                rect = new RectF(rect.X, rect.Y - CanvasPlayingRise(game), rect.Width, rect.Height);
            Assert.True(rect.X >= 0 && rect.XMax <= game.World.Services.Get<WhiskerHeights.Game.Framework.IScreenInfo>().Width + 0.5f, $"{path} leaves the window: {rect}");
            rects.Add((path, rect));
        }
        // Starting `j` after `i` compares each pair once: five labels make ten pairs, three make
        // three.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rects[i].Item2, rects[j].Item2), $"{rects[i].Item1} {rects[i].Item2} overlaps {rects[j].Item1} {rects[j].Item2}");
    }

    /// <summary>
    /// A money bag and a height sign hung right behind the score: the bag is drawn lower, under every label that
    /// shows, and the sign fades out; a bag behind the new-best banner hides.
    /// </summary>
    private static void AssertMarkersClear(GameHostHarness game)
    {
        var camera = GameSystem.Instance.mainCamera!.Camera!;
        var screen = new System.Numerics.Vector2(game.World.Services.Get<WhiskerHeights.Game.Framework.IScreenInfo>().Width,
            game.World.Services.Get<WhiskerHeights.Game.Framework.IScreenInfo>().Height);
        var score = ((RectTransform)game.World.Find("CanvasPlaying/Safe/Score")!.Transform).GetScreenRect();
        // Turns the score's centre on screen into a world point, so that objects placed there are
        // drawn right behind it.
        var behind = camera.ScreenToWorld(score.Center, screen);
        var bag = MarkerLooks.Bonus50(game.World.Scenes.ActiveScene);
        bag.Transform.Position = new System.Numerics.Vector3(behind.X, behind.Y, 0f);
        var sign = game.World.Find("ClimbScenery/Sign25")!;
        // Only X and Y change; the sign keeps its own depth.
        sign.Transform.Position = new System.Numerics.Vector3(behind.X, behind.Y, sign.Transform.Position.Z);
        // Gives the bag time to move down and the sign time to fade.
        game.RunFrames(60);

        var labels = new List<RectF>();
        HudClearance.HudLabels(labels);
        // Guards the loop below, which would pass without checking anything if no labels were
        // found.
        Assert.True(labels.Count >= 3, $"only {labels.Count} labels seen");
        var clear = bag.GetComponent<HudClearance>()!;
        // The box is taken with the current `Lowered` amount, so it is where the bag is drawn, not
        // where its transform stands.
        var drawn = clear.ScreenBox(camera, screen, clear.Lowered);
        Assert.True(drawn.Height > 0, "the bag has no drawn box");
        foreach (var label in labels)
            Assert.False(Overlap(drawn, label), $"the bag {drawn} sits on a label {label}");
        foreach (var text in sign.GetComponentsInChildren<WorldText>(true))
            Assert.True(text.Color.A < 0.05f, $"the height sign shows behind the score (alpha {text.Color.A})");

        // Behind the "New best!" banner a bag that hangs under the labels hides until the banner goes.
        var banner = game.World.Find("CanvasPlaying/Feedback")!.GetComponent<RunFeedback>()!.newBest!;
        // Switched on by hand, since no new best is scored here.
        banner.GameObject.SetActive(true);
        var under = camera.ScreenToWorld(((RectTransform)banner.Transform).GetScreenRect().Center, screen);
        var second = MarkerLooks.Bonus50(game.World.Scenes.ActiveScene);
        second.Transform.Position = new System.Numerics.Vector3(under.X, under.Y, 0f);
        game.RunFrames(30);
        // A renderer counts as hidden when it is disabled or has faded to an alpha of 0.05 or
        // less.
        foreach (var r in second.GetComponentsInChildren<SpriteRenderer>(true))
            Assert.False(r.Enabled && r.Color.A > 0.05f, $"the bag {r.GameObject.Name} shows behind the new-best banner");
    }

    /// <summary>The bag label's rise in screen pixels.</summary>
    private static float CanvasPlayingRise(GameHostHarness game)
    {
        var canvas = GameSystem.Instance.canvasPlaying!.canvas!;
        // The rise is in canvas units, so it is scaled to pixels: at a scale factor of 2, a rise
        // of 10 units would be 20 pixels.
        return WhiskerHeights.Game.Content.UI.CanvasPlayingLayout.BONUS_RISE * canvas.ScaleFactor;
    }

    /// <summary>
    /// Both axes must overlap by more than half a pixel, so touching edges and rounding do not
    /// count. If one box ends at X 100, a neighbour starting at 99.6 is still apart, while one
    /// starting at 99 overlaps.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
