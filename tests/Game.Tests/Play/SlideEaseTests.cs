using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Tests.Play;

public class SlideEaseTests
{
    [Theory]
    [InlineData(2.3f)]
    [InlineData(1.8f)]
    [InlineData(1.2f)]
    public void A_board_sweeps_in_steadily_and_is_at_the_cats_side_its_approach_time_before_the_end(float duration)
    {
        float previous = 0f;
        for (int i = 1; i <= 200; i++)
        {
            float e = SlideEase.Evaluate(duration, i / 200f);
            Assert.True(e >= previous - 1e-5f && e <= 1f + 1e-5f, $"eased share {e} after {previous} at step {i}");
            previous = e;
        }
        Assert.Equal(1f, SlideEase.Evaluate(duration, 1f), 4);
        float side = 1f - SlideEase.ApproachSeconds(duration) / duration;
        // 1.8 units of the 10 are left: a platform's half width and a cat's.
        Assert.Equal(1.8f, 10f * (1f - SlideEase.Evaluate(duration, side)), 3);
    }

    [Theory]
    [InlineData(2.3f, 2.1f)]
    [InlineData(2.0f, 1.7f)]
    [InlineData(1.6f, 1.3f)]
    public void A_quicker_slide_takes_longer_from_the_cats_side_to_each_landing_edge(float slower, float quicker)
    {
        // Wobbly, stable and perfect edges: the tap windows are the cat's hang less these times.
        foreach (float edge in new[] { 1.3f, 0.91f, 0.25f })
        {
            float before = SlideEase.SecondsFromSide(slower, edge), after = SlideEase.SecondsFromSide(quicker, edge);
            Assert.True(after > before + 0.005f, $"edge {edge}: {after} s at {quicker} s against {before} s at {slower} s");
        }
        // The perfect edge stays well inside the cat's hang of about 0.75 s, so a perfect landing stays possible.
        Assert.InRange(SlideEase.SecondsFromSide(quicker, 0.25f), 0.3f, 0.7f);
    }

    [Fact]
    public void The_waterfalls_quick_slides_stay_out_quad()
    {
        Assert.Null(SlideEase.Curve(0.5f));
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.3f), SlideEase.Evaluate(0.5f, 0.3f));
    }
}
