using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class PopupDimTests
{
    [Fact]
    public void Between_one_popup_and_the_next_every_frame_stays_dimmed_and_the_last_one_lifts_softly()
    {
        using var game = ScreenGame.InMainMenu();
        var dim = game.World.Services.Get<PopupDim>();
        var option = game.Open<PopupOption>();
        float backdrop = option.rawImagebg!.Color.A;
        Assert.True(backdrop > 0.3f);
        Assert.Equal(0f, dim.Alpha);

        // The line-up shows a following popup a fixed step or two after the last one left.
        option.Hide();
        for (int frame = 0; frame < 6; frame++)
        {
            Assert.False(UIStation.HaveAnyPopupOpen);
            Assert.Equal(backdrop, dim.Alpha, 3);
            game.RunFrames(1);
        }
        var rate = game.Open<PopupRate>();
        Assert.Equal(0f, dim.Alpha);

        rate.Hide();
        game.Advance(PopupDim.HOLD_SECONDS + PopupDim.FADE_SECONDS * 0.5);
        Assert.InRange(dim.Alpha, 0.01f, backdrop - 0.01f);
        game.Advance(PopupDim.FADE_SECONDS);
        Assert.Equal(0f, dim.Alpha);
    }
}
