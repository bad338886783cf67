using System.Globalization;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// The text of the numbers the screens show while a run is played (score, money counting up), made once and
/// kept: a counter that ticks every frame or every step shows a kept string instead of building a new one.
/// Texts are exactly what invariant formatting gives.
/// </summary>
public static class NumberText
{
    /// <summary>Non-negative whole numbers below this are kept for good once shown.</summary>
    public const int Kept = 10_000;

    private static readonly string?[] small = new string?[Kept];
    private static readonly string?[] plus = new string?[Kept];
    // One object, swapped whole, so worlds on other threads (tests) never see a text beside another amount.
    private static MoneyText? lastMoney;

    private sealed record MoneyText(BigFloat Value, string Text);

    /// <summary>The invariant text of <paramref name="value"/>.</summary>
    public static string Of(int value)
    {
        if ((uint)value >= Kept) return value.ToString(CultureInfo.InvariantCulture);
        return small[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The invariant text of <paramref name="value"/>.</summary>
    public static string Of(long value) => value is >= 0 and < Kept ? Of((int)value) : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The value with a plus sign in front ("+25"), as bonus texts show it.</summary>
    public static string Plus(long value)
    {
        if (value is < 0 or >= Kept) return "+" + value.ToString(CultureInfo.InvariantCulture);
        return plus[value] ??= "+" + Of((int)value);
    }

    /// <summary>A money amount with a plus sign in front ("+25"), as a money bag's payout shows it.</summary>
    public static string Plus(BigFloat value)
    {
        if (value.TryGetSmallWhole(out int whole) && whole >= 0 && whole < Kept) return Plus(whole);
        return "+" + value.ToString();
    }

    /// <summary>
    /// The text of a money amount (<see cref="BigFloat.ToString"/>). Every screen showing the money asks for the same
    /// amount in turn, so the last one is kept besides the small whole numbers.
    /// </summary>
    public static string Of(BigFloat value)
    {
        if (value.TryGetSmallWhole(out int whole) && whole >= 0 && whole < Kept) return Of(whole);
        var last = lastMoney;
        if (last != null && last.Value.Equals(value)) return last.Text;
        string text = value.ToString();
        lastMoney = new MoneyText(value, text);
        return text;
    }
}
