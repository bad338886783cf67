using System.Globalization;
using System.Numerics;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Player;

public sealed partial class ValueSystem
{
    // Floats hold every whole number up to 2^24 exactly.
    private const int ExactFloatWhole = 1 << 24;

    /// <summary>
    /// How a money gain is counted up: ten steps of the gain over ten rounded half up, with the (possibly negative)
    /// remainder added at the end; a gain under 10 counts by one for its integer part and ends on its fraction.
    /// </summary>
    public static (int SpaceCount, BigFloat Step, BigFloat Remainder) MoneyCountUpPlan(BigFloat diff)
    {
        if (diff >= 10)
        {
            var step = (diff / SpaceCount).Round();
            return (SpaceCount, step, diff - step * SpaceCount);
        }
        // A whole gain (a landing's coin) is exact as a float: it counts by one to the end without going through text.
        if (diff.IsInteger && BigInteger.Abs(diff.Numerator) <= ExactFloatWhole) return ((int)diff.Numerator, BigFloat.One, BigFloat.Zero);
        float x = float.Parse(diff.ToString(), CultureInfo.InvariantCulture);
        int whole = (int)x;
        return (whole, BigFloat.One, new BigFloat(x) - whole);
    }

    /// <summary>How a gem gain is counted up: ten steps of diff / 10 and diff mod 10 at the end; under 10 one by one.</summary>
    public static (int SpaceCount, int Step, int Remainder) GemCountUpPlan(int diff) =>
        diff >= 10 ? (SpaceCount, diff / SpaceCount, diff - SpaceCount * (diff / SpaceCount)) : (diff, 1, 0);

    public void ReadyMoneyTween(BigFloat diff)
    {
        var (spaceCount, step, remainder) = MoneyCountUpPlan(diff);
        MoneyTween(spaceCount, step, remainder);
    }

    /// <summary>Starts in this frame: a step, a wait, and so on; stops early when the real money becomes zero.</summary>
    public void MoneyTween(int spaceCount, BigFloat tweenMoneySpace, BigFloat remainder)
    {
        if (!spareCountUps.TryPop(out var countUp)) countUp = new MoneyCountUp(this);
        countUp.Begin(spaceCount, tweenMoneySpace, remainder);
        countUp.Step();
    }

    // Count-ups that have ended, for the next gains: a perfect landing's coin makes no new one.
    private readonly Stack<MoneyCountUp> spareCountUps = new();

    /// <summary>
    /// One money count-up: its steps share this object and its callback, so a step makes no new closure. Once it
    /// has ended nothing refers to it, and it waits in the spares for the next gain.
    /// </summary>
    private sealed class MoneyCountUp(ValueSystem owner)
    {
        private int i;
        private int spaceCount;
        private BigFloat step;
        private BigFloat remainder;
        private Action? next;

        public void Begin(int spaceCount, BigFloat step, BigFloat remainder)
        {
            i = 0;
            this.spaceCount = spaceCount;
            this.step = step;
            this.remainder = remainder;
        }

        public void Step()
        {
            if (i >= spaceCount)
            {
                if (!owner.money.IsZero) owner.ShowMoney += remainder;
                End();
                return;
            }
            owner.ShowMoney += step;
            Common.Delay(owner.waitseconds, next ??= Next);
        }

        private void Next()
        {
            if (owner.money.IsZero)
            {
                End();
                return;
            }
            i++;
            Step();
        }

        private void End()
        {
            step = remainder = default;
            owner.spareCountUps.Push(this);
        }
    }

    public void ReadyGemTween(int diff)
    {
        var (spaceCount, step, remainder) = GemCountUpPlan(diff);
        GemTween(spaceCount, step, remainder);
    }

    public void GemTween(int spaceCount, int tweenGemSpace, int remainder) =>
        GemStep(0, spaceCount, tweenGemSpace, remainder, null);

    /// <summary>The gem count-up as a task that completes after its last step; only the shown gems change.</summary>
    public Task ReadyGemTask(int diff)
    {
        var (spaceCount, step, remainder) = GemCountUpPlan(diff);
        return GemAddTask(spaceCount, step, remainder);
    }

    public Task GemAddTask(int spaceCount, int tweenGemSpace, int remainder)
    {
        var done = new TaskCompletionSource();
        GemStep(0, spaceCount, tweenGemSpace, remainder, done);
        return done.Task;
    }

    private void GemStep(int i, int spaceCount, int step, int remainder, TaskCompletionSource? done)
    {
        if (i >= spaceCount)
        {
            ShowGem += remainder;
            done?.TrySetResult();
            return;
        }
        ShowGem += step;
        Common.Delay(waitseconds, () => GemStep(i + 1, spaceCount, step, remainder, done));
    }
}
