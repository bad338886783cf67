/*
 * Checks where the in-world markers sit by building them straight into the active scene of a game
 * waiting at its main menu. Each test takes a host from MainMenu, makes its marker, runs a frame
 * or two so layout can settle, and then compares sprite bounds in world units.
 */
using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Content.Looks;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Play;

public class MarkerLayoutTests
{
    private static GameHostHarness MainMenu(int width, int height)
    {
        var host = new GameHostHarness(width: width, height: height).Start();
        host.WaitUntil(() => GameSystem.Exists && GameSystem.Instance.IsInitialEnded && GameSystem.StageMgr.IsNow(eStageState.MainUI), 600, "main menu");
        return host;
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(900, 700, true)]
    [InlineData(1280, 720, true)]
    public void The_best_line_runs_across_the_view_with_its_cap_at_the_right(int width, int height, bool wide)
    {
        using var host = MainMenu(width, height);
        var line = MarkerLooks.BestLine(host.World.Scenes.ActiveScene);
        host.RunFrames(2);
        var view = Camera.GetMain(host.World)!.ViewRect(new Vector2(width, height));
        var bar = line.Find("Line")!.GetComponent<SpriteRenderer>()!;
        var span = bar.GetComponent<ViewSpan>()!;

        // Extra runs are expected in the wide windows alone; with none, the left edge searched for
        // below is that of the bar itself.
        Assert.Equal(wide, span.RunCount > 0);
        float left = bar.Bounds.XMin, right = bar.Bounds.XMax;
        foreach (var r in bar.GameObject.GetComponentsInChildren<SpriteRenderer>(false)) left = MathF.Min(left, r.Bounds.XMin);
        // The tall window keeps the 12-unit bar where it was built; wider ones reach both sides.
        if (!wide) Assert.Equal(-6f, bar.Bounds.XMin, 3);
        Assert.True(left <= MathF.Max(-6f, view.XMin + ViewSpan.EDGE_MARGIN) + 0.01f, $"line from {left} in view {view}");
        // The right end is 6 when the view less its margin is narrower than the 12-unit bar,
        // otherwise it follows the view's edge.
        Assert.Equal(MathF.Max(6f, view.XMax - ViewSpan.EDGE_MARGIN), right, 3);
    }

    [Fact]
    public void The_money_bag_number_hangs_clear_of_the_bag()
    {
        using var host = MainMenu(540, 960);
        var bonus = MarkerLooks.Bonus50(host.World.Scenes.ActiveScene);
        host.RunFrames(1);
        var bag = bonus.Find("Body/Bag")!.GetComponent<SpriteRenderer>()!;
        var label = bonus.Find("Body/Label")!.GetComponent<WorldText>()!;
        // The position counts as the text's middle, so half its size is added to reach the top.
        float labelTop = label.Transform.Position.Y + label.Size * 0.5f;
        Assert.True(labelTop <= bag.Bounds.YMin, $"number top {labelTop} over bag bottom {bag.Bounds.YMin}");
    }
}
