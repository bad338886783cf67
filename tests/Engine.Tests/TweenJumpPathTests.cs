/*
 * Checks the tweens that move a transform along a curve: jumps with one or more hops, and paths
 * through a list of points. Each test starts the tween on a fresh world, steps it by hand to
 * chosen times and compares positions. Points on the way are compared with a tolerance, but the
 * end must match exactly, so the last frame has to set the target itself.
 */
using System.Numerics;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;

namespace WhiskerHeights.Engine.Tests;

public class TweenJumpPathTests
{
    [Theory]
    [InlineData(Ease.Linear, 1)]
    [InlineData(Ease.OutCubic, 1)]
    [InlineData(Ease.InOutSine, 2)]
    [InlineData(Ease.OutQuad, 3)]
    public void A_jump_rises_to_its_height_and_lands_exactly_on_its_end(Ease ease, int jumps)
    {
        var world = TestWorld.Make();
        var go = world.Object("cat");
        go.Transform.LocalPosition = new Vector3(1, 2, 0);
        var end = new Vector3(5, 2, 0);
        go.Transform.TweenLocalJump(end, 3f, jumps, 0.8f).SetEase(ease);

        var heights = new List<float>();
        // 200 frames of 1/240 s make about 0.83 s, a little more than the 0.8 s jump, so the
        // landing is among the samples.
        for (int i = 0; i < 200; i++)
        {
            world.Step(1.0 / 240);
            heights.Add(go.Transform.LocalPosition.Y - 2f);
        }

        Assert.Equal(end, go.Transform.LocalPosition);
        int peaks = 0;
        for (int i = 1; i + 1 < heights.Count; i++)
        {
            // Strict on the left and loose on the right, so a top shared by two equal samples
            // counts once.
            if (heights[i] > heights[i - 1] && heights[i] >= heights[i + 1]) peaks++;
        }
        Assert.Equal(jumps, peaks);
        // A sample may fall just beside the top, so the highest may be slightly under 3.
        Assert.InRange(heights.Max(), 2.95f, 3.0001f);
        Assert.InRange(heights.Min(), -0.0001f, 0.0001f);
    }

    [Fact]
    public void A_jump_between_different_heights_ends_on_its_end_and_peaks_above_the_straight_line()
    {
        var world = TestWorld.Make();
        var go = world.Object("cat");
        var end = new Vector3(0, 12.8f, 0);
        var jump = go.Transform.TweenJump(end, 2.5f, 1, 1f).SetEase(Ease.Linear);
        world.Frames(25, 0.02);
        // Halfway: the straight part is at half the rise, the hop at its full height.
        Assert.Equal(6.4f + 2.5f, go.Transform.Position.Y, 3);
        world.Frames(26, 0.02);
        Assert.Equal(end, go.Transform.Position);
        Assert.False(jump.IsActive);
    }

    [Fact]
    public void A_path_passes_through_each_point_at_even_speed_and_ends_on_the_last()
    {
        var world = TestWorld.Make();
        var go = world.Object("cat");
        var points = new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(3, 1, 0) };
        // The start, (0, 0, 0), is not in the list; the first segment runs from there to
        // points[0].
        var path = go.Transform.TweenPath(points, 4f).SetEase(Ease.Linear);

        // Segment lengths 1, 1 and 2: the points are reached after 1, 2 and 4 of the 4 seconds.
        world.Frames(4, 0.25);
        AssertNear(points[0], go.Transform.Position);
        world.Frames(2, 0.25);
        AssertNear(new Vector3(1, 0.5f, 0), go.Transform.Position);
        world.Frames(2, 0.25);
        AssertNear(points[1], go.Transform.Position);
        world.Frames(8, 0.25);
        Assert.Equal(points[2], go.Transform.Position);
        Assert.False(path.IsActive);
    }

    [Fact]
    public void A_local_path_runs_in_the_parents_space()
    {
        var world = TestWorld.Make();
        var parent = world.Object("stack");
        parent.Transform.LocalPosition = new Vector3(0, 10, 0);
        var go = world.Object("cat", parent);
        var points = new Vector3[50];
        for (int i = 0; i < points.Length; i++)
        {
            float t = (i + 1) / 50f;
            var control = new Vector3(0.7f, 1.45f, 0);
            var target = new Vector3(4.5f, 2f, 0);
            // A quadratic curve from the origin, whose own term is zero and left out. At t = 0.5
            // it gives (1.475, 1.225); at i = 49, t is 1 and the point is exactly the target.
            points[i] = 2 * (1 - t) * t * control + t * t * target;
        }
        go.Transform.TweenLocalPath(points, 1f).SetEase(Ease.OutCubic);
        world.Seconds(1.1);
        Assert.Equal(new Vector3(4.5f, 2f, 0), go.Transform.LocalPosition);
        // The parent stands at y 10, so local y 2 is world y 12.
        Assert.Equal(new Vector3(4.5f, 12f, 0), go.Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
