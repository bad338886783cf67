/*
 * Pins down how BigFloat reads, prints, rounds, compares and calculates. Most tests go from
 * decimal text through Parse to a result and back through ToString, so a failure can lie in the
 * parsing or printing as well as in the operation named. No state is shared, and the order of the
 * tests does not matter.
 */
using System.Numerics;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Tests.Player;

public sealed class BigFloatTests
{
    [Theory]
    [InlineData("0", "0")]
    [InlineData("007", "7")]
    [InlineData("1.50", "1.5")]
    [InlineData("-0.5", "-0.5")]
    [InlineData("  42 ", "42")]
    [InlineData("123456789012345678901234567890.000", "123456789012345678901234567890")]
    [InlineData("2.5e3", "2500")]
    public void Text_form_has_no_trailing_zeros(string text, string expected)
    {
        Assert.Equal(expected, BigFloat.Parse(text).ToString());
    }

    [Fact]
    public void A_third_shows_at_most_a_hundred_digits_and_arithmetic_stays_exact()
    {
        // One third has no finite decimal form. The text is cut at 100 digits, but the value times
        // 3 must be exactly One, which a rounded decimal inside would miss.
        var third = BigFloat.One / 3;
        Assert.Equal("0." + new string('3', 100), third.ToString());
        Assert.Equal(BigFloat.One, third * 3);
        Assert.Equal("0.3", (BigFloat.Parse("0.1") + BigFloat.Parse("0.2")).ToString());
        // The float nearest to 0.1 is slightly larger than 0.1, so this rules out taking over its
        // exact binary value.
        Assert.Equal("0.1", new BigFloat(0.1f).ToString());
        // 10 to the power 30 is far beyond long, so the product must be held as a BigInteger.
        Assert.Equal(BigInteger.Pow(10, 30), (BigFloat.Parse("1e15") * BigFloat.Parse("1e15")).Numerator);
    }

    [Theory]
    [InlineData("2.5", "3")]
    [InlineData("2.49", "2")]
    [InlineData("2", "2")]
    [InlineData("-2.5", "-2")]
    [InlineData("-2.6", "-3")]
    [InlineData("1.5", "2")]
    public void Round_takes_halves_up(string value, string rounded)
    {
        // Halves go towards positive infinity: 2.5 gives 3 and -2.5 gives -2. Math.Round would by
        // default give 2 for 2.5.
        Assert.Equal(rounded, BigFloat.Parse(value).Round().ToString());
    }

    [Fact]
    public void Comparisons_and_zero()
    {
        Assert.True(BigFloat.Parse("10.01") > 10);
        Assert.True(BigFloat.Parse("-1") < BigFloat.Zero);
        Assert.Equal(BigFloat.Parse("0.50"), BigFloat.One / 2);
        // A default struct value runs no constructor, so zeroed fields must still count as zero.
        Assert.Equal(default, BigFloat.Zero);
        Assert.True(default(BigFloat).IsZero);
        Assert.Throws<DivideByZeroException>(() => BigFloat.One / BigFloat.Zero);
    }

    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("1.2.3")]
    [InlineData("-")]
    [InlineData(".")]
    [InlineData("1,000")]
    public void Bad_text_is_an_error(string text)
    {
        Assert.Throws<FormatException>(() => BigFloat.Parse(text));
        Assert.Throws<ArgumentNullException>(() => BigFloat.Parse(null));
    }

    // Amounts with a fraction: prices and rewards are decimal texts, so the arithmetic must not assume whole numbers.
    [Theory]
    [InlineData("0.5", "-", "0.25", "0.25")]
    [InlineData("2.5", "-", "0.75", "1.75")]
    [InlineData("1.5", "*", "0.5", "0.75")]
    [InlineData("0.2", "*", "0.5", "0.1")]
    [InlineData("1.5", "/", "0.25", "6")]
    [InlineData("0.5", "/", "1.5", "0." + "3333333333")]
    public void Fractional_amounts_stay_exact(string a, string op, string b, string expected)
    {
        var x = BigFloat.Parse(a);
        var y = BigFloat.Parse(b);
        var result = op switch { "-" => x - y, "*" => x * y, _ => x / y };
        // 0.5 / 1.5 is one third, with endless digits, so division is checked by how its text
        // begins and the other operations by exact value too.
        Assert.StartsWith(expected, result.ToString());
        if (op != "/") Assert.Equal(BigFloat.Parse(expected), result);
    }

    [Theory]
    [InlineData("0.5", "0.5", 0)]
    [InlineData("0.5", "0.25", 1)]
    [InlineData("0.25", "0.5", -1)]
    [InlineData("1.5", "1.25", 1)]
    public void Fractional_amounts_compare_by_value(string a, string b, int order)
    {
        var x = BigFloat.Parse(a);
        var y = BigFloat.Parse(b);
        // CompareTo is judged by its sign, not its size.
        Assert.Equal(order, Math.Sign(x.CompareTo(y)));
        bool less = x < y, more = x > y, atMost = x <= y, atLeast = x >= y, same = x == y, differ = x != y;
        Assert.Equal((order < 0, order > 0, order <= 0, order >= 0, order == 0, order != 0),
            (less, more, atMost, atLeast, same, differ));
    }

    [Fact]
    public void Equal_numerators_over_different_denominators_are_different_amounts()
    {
        Assert.NotEqual(BigFloat.One / 2, BigFloat.One / 3);
        Assert.True(BigFloat.One / 2 != BigFloat.One / 3);
    }
}
