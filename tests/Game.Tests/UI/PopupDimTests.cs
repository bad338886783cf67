/*
 * Checks how PopupDim darkens the screen between popups and how it treats a popup that lies under
 * another. When a popup leaves, the dim takes over at that popup's backdrop strength, holds, and
 * then fades unless the next popup opens. A covered popup is faded out through the CanvasGroup on
 * its object and comes back when the one above leaves. The cases advance time by PopupDim's own
 * constants, so they follow a change to its timing.
 */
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
        // While a popup is open its own backdrop darkens the screen, so the shared dim must be at
        // zero or the two would add up.
        Assert.Equal(0f, dim.Alpha);

        // The line-up shows a following popup a fixed step or two after the last one left.
        option.Hide();
        // The first pass checks before any frame has run, so the dim has to take over within Hide
        // itself; a single bright frame would be seen as a flash.
        for (int frame = 0; frame < 6; frame++)
        {
            Assert.False(UIStation.HaveAnyPopupOpen);
            Assert.Equal(backdrop, dim.Alpha, 3);
            game.RunFrames(1);
        }
        var rate = game.Open<PopupRate>();
        Assert.Equal(0f, dim.Alpha);

        rate.Hide();
        // Half a fade past the hold, the dim must lie strictly between nothing and the full
        // backdrop. The next step adds a whole fade, which takes it half a fade beyond the end.
        game.Advance(PopupDim.HOLD_SECONDS + PopupDim.FADE_SECONDS * 0.5);
        Assert.InRange(dim.Alpha, 0.01f, backdrop - 0.01f);
        game.Advance(PopupDim.FADE_SECONDS);
        Assert.Equal(0f, dim.Alpha);
    }

    // (popup below, popup over it, whether the one below fades out): the shop's reveal plays over the shop's machine.
    [Theory]
    [InlineData(typeof(PopupOption), typeof(PopupRate), true)]
    [InlineData(typeof(PopupItem), typeof(PopupGift), true)]
    [InlineData(typeof(PopupShop), typeof(PopupGotItem), false)]
    public void A_popup_over_another_covers_it(Type below, Type over, bool covers)
    {
        using var game = ScreenGame.InMainMenu();
        var dim = game.World.Services.Get<PopupDim>();
        var lower = Open(game, below);
        Open(game, over);
        // The small extra takes the clock past the end of the cover fade, so that alpha can be
        // compared exactly with 0 or 1.
        game.Advance(PopupDim.COVER_SECONDS + 0.05);

        Assert.Equal(covers, dim.IsCovered(lower.Transform));
        // A popup without a CanvasGroup counts as fully visible, since one that is not covered
        // need not have the component.
        Assert.Equal(covers ? 0f : 1f, lower.GameObject.GetComponent<WhiskerHeights.Engine.UI.CanvasGroup>()?.Alpha ?? 1f);
    }

    /// <summary>
    /// The popup type is known only at run time, so the generic UIStation.Canvas is built by
    /// reflection. Its Task of a concrete popup cannot be cast to a Task of GUIBase, so Result is
    /// also read by reflection, after frames have run until the task is complete.
    /// </summary>
    private static GUIBase Open(Tests.Harness.GameHostHarness game, Type type)
    {
        var task = (Task)typeof(UIStation).GetMethod(nameof(UIStation.Canvas))!.MakeGenericMethod(type).Invoke(null, null)!;
        game.WaitUntil(() => task.IsCompleted, 60, type.Name);
        var popup = (GUIBase)task.GetType().GetProperty("Result")!.GetValue(task)!;
        popup.Show();
        game.RunFrames(1);
        return popup;
    }

    [Fact]
    public void A_popup_over_another_fades_the_one_below_out_and_back()
    {
        using var game = ScreenGame.InMainMenu();
        var dim = game.World.Services.Get<PopupDim>();
        var option = game.Open<PopupOption>();
        var rate = game.Open<PopupRate>();
        game.Advance(PopupDim.COVER_SECONDS + 0.05);

        var group = option.GameObject.GetComponent<WhiskerHeights.Engine.UI.CanvasGroup>()!;
        Assert.True(dim.IsCovered(option.Transform));
        Assert.Equal(0f, group.Alpha);
        // Only the covered popup gets a CanvasGroup; the one on top must be left alone.
        Assert.Null(rate.GameObject.GetComponent<WhiskerHeights.Engine.UI.CanvasGroup>());

        rate.Hide();
        game.Advance(PopupDim.COVER_SECONDS + 0.05);

        Assert.False(dim.IsCovered(option.Transform));
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_popup_that_leaves_while_covered_shows_in_full_when_it_opens_again()
    {
        using var game = ScreenGame.InMainMenu();
        var option = game.Open<PopupOption>();
        var rate = game.Open<PopupRate>();
        game.Advance(PopupDim.COVER_SECONDS + 0.05);

        // The lower popup leaves first, while its alpha is still 0. Opening it again must put the
        // alpha back at once, because no time is advanced for a fade.
        option.Hide();
        rate.Hide();
        game.Open<PopupOption>();

        Assert.Equal(1f, option.GameObject.GetComponent<WhiskerHeights.Engine.UI.CanvasGroup>()!.Alpha);
    }
}
