/*
 * Checks motion figures that can be computed without running frames: the camera size on failure,
 * the curve of a hit cat, the moment a combo burst leaves, and the delay between tap and landing.
 * No game host is started, so the code under test has to work without a world.
 */
using System.Numerics;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Tests.Play;

public class MovesAndCameraTests
{
    /// <summary>
    /// Growth is not even: the size drops from 17.5 at three levels to 16 at four, climbs to 18.5
    /// at nine and is 21 at both ten and twenty-five.
    /// </summary>
    [Theory]
    [InlineData(0, 16f)]
    [InlineData(3, 17.5f)]
    [InlineData(4, 16.0f)]
    [InlineData(9, 18.5f)]
    [InlineData(10, 21f)]
    [InlineData(25, 21f)]
    public void Failure_zoom_grows_with_the_stack_up_to_ten(int stack, float size) =>
        Assert.Equal(size, new MainCamera().ZoomOutSize(stack), 4);

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Hit_flight_follows_fifty_points_to_four_and_a_half_across_and_two_up(int direction)
    {
        // The cat is null, so PathFrom may not use it. The vectors are the end point and the
        // control point, both relative to the start.
        var fly = new Cat.PopFly(null!, new Vector3(4.5f, 2f, 0f), new Vector2(0.7f, 1.45f));
        var p0 = new Vector3(0.3f, 12f, 0f);
        var path = fly.PathFrom(p0, direction);
        Assert.Equal(50, path.Length);
        // The path ends exactly on the target. Direction mirrors x only: from 0.3 with -1 the end
        // is x = -4.2, while y still rises from 12 to 14.
        Assert.Equal(p0.X + 4.5f * direction, path[^1].X, 4);
        Assert.Equal(p0.Y + 2f, path[^1].Y, 4);
        // First point: t = 1/50 on the quadratic curve through the control point.
        float t = 1f / 50f, u = 1f - t;
        Assert.Equal(u * u * p0.X + 2 * u * t * (p0.X + 0.7f * direction) + t * t * (p0.X + 4.5f * direction), path[0].X, 4);
    }

    [Theory]
    [InlineData("Platform_Show1", 0.3f)]
    [InlineData("Platform_Show2", 0.3f)]
    [InlineData("Platform_Show3", 0.33f)]
    [InlineData("Platform_Show4", 0.382f)]
    [InlineData("Platform_Show5", 0.415f)]
    public void Combo_burst_leaves_at_its_clips_moment(string clip, float seconds) =>
        Assert.Equal(seconds, PlatformCombo.EventTime(clip), 4);

    [Fact]
    public void A_tapped_jump_comes_down_through_the_next_level_about_three_quarters_of_a_second_later() =>
        Assert.InRange(PlayQuery.LandDelay, 0.74f, 0.80f);
}
