/*
 * Checks UiLineUp, which shows queued screens one at a time: a screen opens, and RemoveAction for
 * it lets the next one open. Fixture supplies the step the first pass waits for and records what
 * was shown and what the line announced.
 */
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Framework;

public class UiLineUpTests
{
    private sealed class Fixture
    {
        public readonly List<string> Shown = new();
        public readonly List<bool> Told = new();
        public TaskCompletionSource FixedStep = new();
        public readonly UiLineUp LineUp;

        /// <summary>
        /// The first pass waits on this task, so a test decides when showing starts by completing
        /// FixedStep.
        /// </summary>
        public Fixture() => LineUp = new UiLineUp(() => FixedStep.Task, Told.Add);

        public void Queue(eUI ui, string tag = "") => LineUp.AddToLine(ui, _ => Shown.Add(ui + tag), []);
    }

    [Fact]
    public void Kinds_queued_before_the_first_pass_show_in_kind_order_one_at_a_time()
    {
        var f = new Fixture();
        f.Queue(eUI.Rate);
        f.Queue(eUI.Shop);
        f.Queue(eUI.Gift);
        Assert.Empty(f.Shown);

        f.FixedStep.SetResult();
        Assert.Equal(["Gift"], f.Shown);

        // Queued as Rate, Shop, Gift but shown in the reverse order, so kind decides and not
        // arrival. The line announces true once when it starts and false once when it empties, not
        // for each screen.
        f.LineUp.RemoveAction(eUI.Gift);
        f.LineUp.RemoveAction(eUI.Shop);
        f.LineUp.RemoveAction(eUI.Rate);

        Assert.Equal(["Gift", "Shop", "Rate"], f.Shown);
        Assert.Equal([true, false], f.Told);
        Assert.False(f.LineUp.isLiningUp);
    }

    [Fact]
    public void A_second_request_for_a_queued_kind_is_dropped()
    {
        var f = new Fixture();
        f.Queue(eUI.Gift, " first");
        f.Queue(eUI.Gift, " second");
        f.FixedStep.SetResult();
        f.LineUp.RemoveAction(eUI.Gift);

        Assert.Equal(["Gift first"], f.Shown);
    }

    [Fact]
    public void Rate_shown_before_a_gift_arrives_stays_first_and_removing_an_unqueued_kind_starts_nothing()
    {
        var f = new Fixture();
        f.Queue(eUI.Rate);
        f.FixedStep.SetResult();
        f.Queue(eUI.Gift);
        // Option was never queued, so removing it must not open Gift while Rate is still showing.
        f.LineUp.RemoveAction(eUI.Option);
        Assert.Equal(["Rate"], f.Shown);

        f.LineUp.RemoveAction(eUI.Rate);
        Assert.Equal(["Rate", "Gift"], f.Shown);
    }
}
