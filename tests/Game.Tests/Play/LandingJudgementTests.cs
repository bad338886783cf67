/*
 * Checks how a landing is classed from the cat's box centre and the platform's bounds. The
 * judgement is a static function of those two values, so no world or session is needed. The cases
 * sit on and beside each limit, so moving a limit or changing which side it belongs to breaks a
 * row.
 */
using System.Numerics;
using WhiskerHeights.Engine.Physics;
using WhiskerHeights.Game.Play;
using static WhiskerHeights.Game.Play.Cat.eTriggerResult;

namespace WhiskerHeights.Game.Tests.Play;

public class LandingJudgementTests
{
    // A platform 2.0 wide centred at x = 0 with its top at y = 0, so w = 0.70.
    private static readonly Bounds2D Board = Bounds2D.FromMinMax(new Vector2(-1f, -0.5f), new Vector2(1f, 0f));

    /// <summary>
    /// A limit belongs to the worse result: 0.69 is Stable and 0.70 already Unstable. Sides are
    /// named differently by result, since a positive offset gives Unstable_L but Hit_R. The last
    /// two rows have the centre below the top and inside the platform's width, where even an offset
    /// of -0.9 counts as Perfect.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.7f, Perfect)]
    [InlineData(0.25f, 0.7f, Perfect)]
    [InlineData(-0.25f, 0.7f, Perfect)]
    [InlineData(0.26f, 0.7f, Stable)]
    [InlineData(-0.26f, 0.7f, Stable)]
    [InlineData(0.69f, 0.7f, Stable)]
    [InlineData(0.70f, 0.7f, Unstable_L)]
    [InlineData(-0.70f, 0.7f, Unstable_R)]
    [InlineData(0.99f, 0.7f, Unstable_L)]
    [InlineData(-1.0f, 0.7f, Hit_L)]
    [InlineData(-1.8f, 0.7f, Hit_L)]
    [InlineData(1.0f, 0.7f, Hit_R)]
    [InlineData(1.8f, -0.1f, Hit_R)]
    [InlineData(0.6f, -0.1f, Perfect)]
    [InlineData(-0.9f, -0.3f, Perfect)]
    public void Judges_the_landing_from_the_box_centres(float cx, float cy, Cat.eTriggerResult expected) =>
        Assert.Equal(expected, Cat.GetTriggerResult(new Vector2(cx, cy), Board));

    [Theory]
    [InlineData(2.6f, 0.91f)]
    [InlineData(2.0f, 0.70f)]
    [InlineData(2.5f, 0.88f)] // 87.5 rounds up to the even 88
    [InlineData(0.5f, 0.18f)] // 17.5 rounds up to the even 18
    [InlineData(1.5f, 0.52f)] // 52.5 rounds down to the even 52
    public void Unstable_offset_is_35_percent_to_two_decimals_halves_to_even(float width, float expected) =>
        Assert.Equal(expected, Cat.UnstableOffset(width), 3);

    [Fact]
    public void A_platform_off_centre_judges_against_its_own_centre()
    {
        // The centre is x = 1.8 and the width 2.6, so the unstable offset is 0.91. A cat at 0.89
        // is 0.91 to the left, hence Unstable_R; measured from x = 0 it would fall on the other
        // side.
        var moved = Bounds2D.FromMinMax(new Vector2(0.5f, -0.5f), new Vector2(3.1f, 0f));
        Assert.Equal(Perfect, Cat.GetTriggerResult(new Vector2(1.8f, 0.7f), moved));
        Assert.Equal(Unstable_R, Cat.GetTriggerResult(new Vector2(0.89f, 0.7f), moved));
    }
}
