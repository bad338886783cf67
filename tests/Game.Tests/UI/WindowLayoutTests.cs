/*
 * Starts the whole game headless at several window sizes and checks where the menu and the in-play
 * HUD land on screen. The test measures the menu first, presses its start button, then measures
 * the HUD against the cat. UI parts give their own screen rectangles, while the cat's is built by
 * projecting its sprites through the main camera, so that both can be compared in window pixels.
 */
using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.UI;

/// <summary>The menu and the in-play HUD keep clear of each other and of the cat in tall and wide windows alike.</summary>
public class WindowLayoutTests
{
    /// <summary>
    /// Each pair is width then height, running from tall 9:16 windows through nearly square ones to
    /// a wide 16:9.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 540, 960 },
        { 720, 1280 },
        { 600, 800 },
        { 900, 700 },
        { 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Menu_and_hud_fit_the_window_without_overlaps(int width, int height)
    {
        using var host = new GameHostHarness(width: width, height: height).Start();
        host.WaitUntil(() => GameSystem.Exists && GameSystem.Instance.IsInitialEnded && GameSystem.StageMgr.IsNow(eStageState.MainUI), 600, "main menu");
        host.RunFrames(3);
        var screen = new RectF(0, 0, width, height);
        var main = GameSystem.Instance.canvasMain;

        var best = Rect(main.maxScore!.Transform);
        var start = Rect(main.start!.Transform);
        Assert.False(Overlaps(best, start), $"best {best} over start {start}");
        foreach (var part in new[] { main.start.Transform, main.shop!.Transform, main.Item!.Transform, main.OptionBtn!.Transform, main.money!.Transform })
        {
            Assert.True(Inside(Rect(part), screen), $"{part.GameObject.Name} {Rect(part)} in {screen}");
        }

        main.start.Press();
        host.WaitUntil(() => GameSystem.StageMgr.IsNow(eStageState.ClassicPlaying), 300, "play");
        // The extra frames let the play screen settle before anything is measured.
        host.RunFrames(30);
        var playing = GameSystem.Instance.canvasPlaying;
        var score = Rect(playing.Score!.Transform);
        var cat = CatOnScreen(host, width, height);
        Assert.True(Inside(score, screen), $"score {score} in {screen}");
        Assert.False(Overlaps(score, cat), $"score {score} over cat {cat}");
        Assert.False(Overlaps(Rect(playing.money!.Transform), cat), "coin counter over the cat");
    }

    private static RectF Rect(WhiskerHeights.Engine.Scene.Transform t) => ((RectTransform)t).GetScreenRect();

    private static RectF CatOnScreen(GameHostHarness host, int width, int height)
    {
        var camera = host.World.Find("MainCamera")!.GetComponent<Camera>()!;
        var viewport = new Vector2(width, height);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var r in GameSystem.StageMgr.cat!.GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            // A renderer without a sprite draws nothing, so its bounds must not widen the box.
            if (r.Sprite == null) continue;
            var b = r.Bounds;
            foreach (var corner in new[] { b.Min, b.Max })
            {
                // Minimum and maximum are taken from both corners on each axis, so the box comes
                // out right whichever way screen y runs relative to world y.
                var p = camera.WorldToScreen(corner, viewport);
                xMin = MathF.Min(xMin, p.X);
                xMax = MathF.Max(xMax, p.X);
                yMin = MathF.Min(yMin, p.Y);
                yMax = MathF.Max(yMax, p.Y);
            }
        }
        // With no sprite found the extremes keep their starting values, xMin above xMax, and the
        // overlap checks would then pass without meaning anything.
        Assert.True(xMin < xMax, "the cat draws something");
        return new RectF(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: 0 to 10
    /// and 10 to 20 are clear of each other.
    /// </summary>
    private static bool Overlaps(RectF a, RectF b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Half a pixel of slack absorbs rounding: a left edge at -0.4 counts as inside a screen
    /// starting at 0, one at -0.6 does not.
    /// </summary>
    private static bool Inside(RectF a, RectF outer) =>
        a.XMin >= outer.XMin - 0.5f && a.XMax <= outer.XMax + 0.5f && a.YMin >= outer.YMin - 0.5f && a.YMax <= outer.YMax + 0.5f;
}
