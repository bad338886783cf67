/*
 * Pins down BigFloat as an exact fraction with a decimal text form. The cases cover parsing and
 * printing, arithmetic without loss, rounding, comparison and the errors for unusable text. Most
 * go through Parse and ToString, so a change to either can affect tests about other operations.
 */
using System.Numerics;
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
        var third = BigFloat.One / 3;
        // Only the text is cut at a hundred digits; the value keeps the exact third, which is why
        // multiplying by 3 gives One again.
        Assert.Equal("0." + new string('3', 100), third.ToString());
        Assert.Equal(BigFloat.One, third * 3);
        Assert.Equal("0.3", (BigFloat.Parse("0.1") + BigFloat.Parse("0.2")).ToString());
        // The float is taken by its short decimal form, not by its binary value, which would print
        // as 0.10000000149...
        Assert.Equal("0.1", new BigFloat(0.1f).ToString());
        Assert.Equal(BigInteger.Pow(10, 30), (BigFloat.Parse("1e15") * BigFloat.Parse("1e15")).Numerator);
    }

    /// <summary>
    /// Halves go towards positive infinity, as in floor(x + 0.5): -2.5 becomes -2, while -2.6 gives
    /// floor(-2.1) = -3. Math.Round would by default turn 2.5 into 2.
    /// </summary>
    [Theory]
    [InlineData("2.5", "3")]
    [InlineData("2.49", "2")]
    [InlineData("2", "2")]
    [InlineData("-2.5", "-2")]
    [InlineData("-2.6", "-3")]
    [InlineData("1.5", "2")]
    public void Round_takes_halves_up(string value, string rounded)
    {
        Assert.Equal(rounded, BigFloat.Parse(value).Round().ToString());
    }

    [Fact]
    public void Comparisons_and_zero()
    {
        Assert.True(BigFloat.Parse("10.01") > 10);
        Assert.True(BigFloat.Parse("-1") < BigFloat.Zero);
        Assert.Equal(BigFloat.Parse("0.50"), BigFloat.One / 2);
        // A default struct has run no constructor, yet it must equal Zero and report IsZero.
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
        // Null is told apart from bad text by its own exception type; it does not depend on the
        // row's value.
        Assert.Throws<ArgumentNullException>(() => BigFloat.Parse(null));
    }
}
