/*
 * Checks that NumberText gives the same text as ordinary formatting for int, long and BigFloat
 * values, while reusing strings where it can. Small whole numbers share one string across the
 * types, and larger or fractional amounts must stay correct when different amounts are asked for
 * in turn.
 */
using System.Globalization;
using System.Numerics;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Tests.Utility;

public sealed class NumberTextTests
{
    /// <summary>
    /// Kept - 1 and Kept sit on either side of the limit for kept strings. The plus sign is simply
    /// put in front, so -1 reads "+-1".
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(NumberText.Kept - 1)]
    [InlineData(NumberText.Kept)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Whole_numbers_read_as_invariant_formatting_gives_them(int value)
    {
        string expected = value.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(expected, NumberText.Of(value));
        Assert.Equal(expected, NumberText.Of((long)value));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "+{0}", value), NumberText.Plus(value));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0}", new BigFloat(value)), NumberText.Of(new BigFloat(value)));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "+{0}", new BigFloat(value)), NumberText.Plus(new BigFloat(value)));
    }

    [Fact]
    public void A_small_number_shown_again_is_the_same_string()
    {
        // Same compares references, so an equal but newly built string would fail.
        Assert.Same(NumberText.Of(42), NumberText.Of(42));
        Assert.Same(NumberText.Plus(42), NumberText.Plus(42));
        Assert.Same(NumberText.Of(new BigFloat(42)), NumberText.Of(42));
        Assert.Same(NumberText.Plus(new BigFloat(42)), NumberText.Plus(42));
    }

    [Theory]
    [InlineData("12.5")]
    [InlineData("-0.25")]
    [InlineData("123456789012345678901234567890")]
    [InlineData("1e3")]
    public void Money_amounts_read_as_their_own_text(string amount)
    {
        var value = BigFloat.Parse(amount);
        Assert.Equal(value.ToString(), NumberText.Of(value));
        // Asked again (as each screen showing the money does), the text still fits the amount.
        Assert.Equal(value.ToString(), NumberText.Of(value));
        // Another amount in between must get its own text, not the one just asked for.
        Assert.Equal(BigFloat.One.ToString(), NumberText.Of(BigFloat.One));
        Assert.Equal("+" + value.ToString(), NumberText.Plus(value));
    }

    [Fact]
    public void A_money_amount_beside_the_kept_one_gets_its_own_text()
    {
        // The two amounts differ by one; returning to the first after the second shows that a kept
        // text is matched to its exact amount.
        var a = new BigFloat(new BigInteger(10_000_001), BigInteger.One);
        var b = new BigFloat(new BigInteger(10_000_002), BigInteger.One);
        Assert.Equal("10000001", NumberText.Of(a));
        Assert.Equal("10000002", NumberText.Of(b));
        Assert.Equal("10000001", NumberText.Of(a));
    }
}
