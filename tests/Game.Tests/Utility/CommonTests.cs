/*
 * Pins down the shared helpers in Common: seeded and weighted random picks, time and big-number
 * texts, hex colours, Bezier points, small range checks and delays. Random helpers are tested
 * either by reseeding and comparing whole runs or by drawing often enough that a wrong spread
 * would show. Text helpers are held to exact strings, so any change of rounding or padding fails
 * here. Delays run on a clock that the test advances by hand.
 */
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Tests.Player;

namespace WhiskerHeights.Game.Tests.Utility;

public sealed class CommonTests : PlayerStateTest
{
    /// <summary>
    /// The pair with equal bounds leaves 0.5 as the only allowed result.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.2f, 2.3f)]
    [InlineData(-3f, -1f)]
    public void GetRandom_stays_in_bounds_with_two_decimals(float min, float max)
    {
        for (int i = 0; i < 500; i++)
        {
            float v = Common.GetRandom(min, max, 2);
            Assert.InRange(v, min, max);
            // A float seldom holds a decimal exactly: 1.2f times 100 is about 120.000005, so the
            // check allows a thousandth of a cent instead of asking for a whole number.
            double cents = v * 100.0;
            Assert.True(Math.Abs(cents - Math.Round(cents)) < 1e-3, $"{v} has more than two decimals");
        }
    }

    [Fact]
    public void The_seed_reproduces_every_pick()
    {
        var weights = new OrderedDictionary<string, int> { ["A"] = 3, ["B"] = 1 };
        string Run()
        {
            // Reseeding inside Run starts both runs from the same state. Four kinds of pick are
            // interleaved for 20 rounds, so a helper drawing from a source the seed does not reach
            // would almost surely make the strings differ.
            Common.SetSeed(77);
            return string.Join(",", Enumerable.Range(0, 20).Select(_ =>
                $"{Common.GetRandom(0, 5, 2)}|{Common.RandomPM1()}|{Common.GetSystemRandomElement(weights)}|{Common.GetSystemRandom(0, 9)}"));
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Weighted_pick_follows_the_weights_and_never_returns_weight_zero()
    {
        var weights = new OrderedDictionary<string, int> { ["A"] = 1, ["Zero"] = 0, ["B"] = 1 };
        // "Zero" has no entry here on purpose: if it were ever picked, the increment would throw
        // for the missing key.
        var counts = new Dictionary<string, int> { ["A"] = 0, ["B"] = 0 };
        for (int i = 0; i < 4000; i++) counts[Common.GetSystemRandomElement(weights)!]++;
        // Equal weights give 2000 expected picks with a standard deviation of about 32, so a
        // margin of 200 practically never fails by chance.
        Assert.InRange(counts["A"], 1800, 2200);
        Assert.Equal(4000, counts["A"] + counts["B"]);

        var single = new OrderedDictionary<string, int> { ["Off"] = 0, ["Only"] = 5 };
        for (int i = 0; i < 50; i++) Assert.Equal("Only", Common.GetSystemRandomElement(single));
        // The cast changes the static type to a plain sequence of pairs, so the call cannot bind
        // to an overload that needs the dictionary itself.
        Assert.Equal("Only", Common.GetSystemRandomElement((IEnumerable<KeyValuePair<string, int>>)single));

        // With no positive weight there is nothing to pick: the result is null and the problem
        // goes to the log, without an exception.
        Assert.Null(Common.GetSystemRandomElement(new OrderedDictionary<string, int> { ["Off"] = 0 }));
        Assert.True(Logs.Contains("no entry has a positive weight"));
    }

    [Fact]
    public void Uniform_picks_cover_the_list_and_an_empty_list_gives_default()
    {
        var seen = new HashSet<int>();
        var list = new List<int> { 4, 5, 6 };
        // With three elements, the chance that 300 uniform draws miss one of them is negligible.
        for (int i = 0; i < 300; i++) seen.Add(Common.GetRandomElement(list));
        Assert.Equal(new HashSet<int> { 4, 5, 6 }, seen);
        Assert.Equal(0, Common.GetRandomElement(new List<int>()));
        Assert.Null(Common.GetRandomElement(Array.Empty<string>()));
        // Equal bounds are valid input and return that bound.
        Assert.Equal(3, Common.GetSystemRandom(3, 3));
        var signs = Enumerable.Range(0, 200).Select(_ => Common.RandomPM1()).ToHashSet();
        Assert.Equal(new HashSet<int> { -1, 1 }, signs);
    }

    /// <summary>
    /// The first text keeps only the two largest units, so 3725 seconds (1 h, 2 min, 5 s) loses its
    /// seconds, while the clock text keeps them. Hours never roll over into days: 90061 seconds is
    /// 25 hours, 1 minute and 1 second. The clock does not pad its hours.
    /// </summary>
    [Theory]
    [InlineData(0, "00s", "00:00")]
    [InlineData(9, "09s", "00:09")]
    [InlineData(59, "59s", "00:59")]
    [InlineData(60, "01m:00s", "01:00")]
    [InlineData(61, "01m:01s", "01:01")]
    [InlineData(65, "01m:05s", "01:05")]
    [InlineData(3599, "59m:59s", "59:59")]
    [InlineData(3600, "01h:00m", "1:00:00")]
    [InlineData(3725, "01h:02m", "1:02:05")]
    [InlineData(36000, "10h:00m", "10:00:00")]
    [InlineData(90061, "25h:01m", "25:01:01")]
    public void Time_texts(int seconds, string hms, string clock)
    {
        Assert.Equal(hms, Common.TimeStringHMS(seconds));
        Assert.Equal(clock, Common.TimeString(seconds));
    }

    /// <summary>
    /// Six digits leave alpha at 255, and eight set it from the last pair, 80 hex being 128. A lone
    /// seventh digit is ignored.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF", 255, 255, 255, 255)]
    [InlineData("00000080", 0, 0, 0, 128)]
    [InlineData("FFE4EC", 255, 228, 236, 255)]
    [InlineData("ff8000", 255, 128, 0, 255)]
    [InlineData("1234567", 0x12, 0x34, 0x56, 255)]
    public void HexToColor_reads_channels(string hex, byte r, byte g, byte b, byte a)
    {
        Assert.Equal(Color.FromBytes(r, g, b, a), Common.HexToColor(hex));
    }

    /// <summary>
    /// "#FFFFF" has the accepted length of six, so it is the # that must be refused, not the
    /// length.
    /// </summary>
    [Theory]
    [InlineData("FFF")]
    [InlineData("")]
    [InlineData("GG0000")]
    [InlineData("#FFFFF")]
    public void HexToColor_refuses_bad_text(string hex)
    {
        Assert.Throws<FormatException>(() => Common.HexToColor(hex));
    }

    /// <summary>
    /// Digits are cut off, not rounded: 999999 reads 999.9K and 999K, never 1000K. Values below
    /// 10000 stay whole. The shorter text has at most one decimal and drops it when it is zero, so
    /// 1050000 becomes 1M.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "0")]
    [InlineData("0.9", "0", "0")]
    [InlineData("999", "999", "999")]
    [InlineData("1234", "1234", "1234")]
    [InlineData("9999", "9999", "9999")]
    [InlineData("10000", "10.00K", "10K")]
    [InlineData("12345", "12.34K", "12.3K")]
    [InlineData("100000", "100.0K", "100K")]
    [InlineData("123456", "123.4K", "123K")]
    [InlineData("999999", "999.9K", "999K")]
    [InlineData("1234567", "1.234M", "1.2M")]
    [InlineData("1050000", "1.050M", "1M")]
    [InlineData("1000000000000000", "1.000Q", "1Q")]
    [InlineData("1000000000000000000", "1.000aa", "1aa")]
    public void Big_number_texts(string value, string four, string three)
    {
        Assert.Equal(four, Common.BigNumberString(BigFloat.Parse(value)));
        Assert.Equal(three, Common.BigNumberString3Digit(BigFloat.Parse(value)));
    }

    [Theory]
    [InlineData(0, "aa")]
    [InlineData(25, "zz")]
    [InlineData(26, "Aa")]
    [InlineData(52, "AA")]
    [InlineData(77, "ZZ")]
    [InlineData(78, "aaa")]
    [InlineData(104, "Aaa")]
    [InlineData(130, "AAa")]
    [InlineData(156, "AAA")]
    [InlineData(182, "aaaa")]
    public void Letter_suffixes_grow_in_groups(int d, string suffix)
    {
        // Turns a letter index into a count of digits. The six groups of three digits below 10^18,
        // up to Q, come before the letters, so index 0 gives 19 digits, which is 10^18 and "aa".
        // Each case pattern lasts 26 steps: two letters have three patterns, hence three letters
        // start at 78.
        int length = (d + 6) * 3 + 1;
        Assert.Equal(suffix, Common.Suffix(length));
        Assert.EndsWith(suffix, Common.BigNumberString(BigInteger.Pow(10, length - 1)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(1)]
    [InlineData(7)]
    public void Bezier_array_has_one_point_per_segment_and_ends_on_the_end(int segments)
    {
        var start = new Vector3(0, 0, 0);
        var control = new Vector3(0.7f, 1.45f, 0);
        var end = new Vector3(4.5f, 2, 0);
        var points = Common.GetBeizerPointArray(start, control, end, segments);
        // The start point is left out, so one segment yields just the end point.
        Assert.Equal(segments, points.Length);
        Assert.Equal(end, points[^1]);
        Assert.NotEqual(start, points[0]);
        var half = Common.CalculateCubicBezierPoint(0.5f, start, control, end);
        // The curve has a single control point; at t = 0.5 the weights (1-t)², 2t(1-t) and t² are
        // 0.25, 0.5 and 0.25.
        Assert.Equal(0.25f * start + 0.5f * control + 0.25f * end, half);
    }

    [Fact]
    public void Cubic_point_list_walks_each_curve()
    {
        // Seven points make two curves because the fourth ends the first and starts the second. At
        // ten points each, index 9 is that shared point.
        var pts = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One, Vector3.UnitZ, Vector3.UnitX, new Vector3(2, 2, 2) };
        var list = Common.GetBeizerPointList(10, 2, pts);
        Assert.Equal(20, list.Count);
        Assert.Equal(Vector3.One, list[9]);
        Assert.Equal(new Vector3(2, 2, 2), list[^1]);
    }

    [Fact]
    public void Small_helpers()
    {
        Assert.Equal(5, Common.CheckValid_Int(9, 0, 5));
        Assert.Equal(0, Common.CheckValid_Int(-1, 0, 5));
        Assert.Equal(0.5f, Common.CheckValid_Float(0.5f, 0, 1));
        Assert.Equal(new Vector3(3, 2, 1), Common.ResetPos_X(new Vector3(9, 2, 1), 3));
        Assert.Equal(new Vector3(9, 7, 1), Common.ResetPos_Y(new Vector3(9, 2, 1), 7));
        Assert.True(Common.IsFlagTrue(0b1110, 0b0110) && !Common.IsFlagTrue(0b1000, 0b0110));
        Assert.True(Common.InRangeEqual(1, 1, 2) && !Common.InRangeNoEqual(1, 1, 2));
        // Both masks are single bits: 256 is 1 shifted left by 8, 512 by 9.
        Assert.Equal(256, Common.LAYERMASK_ClickObject);
        Assert.Equal(512, Common.LAYERMASK_Tutorial);
        Assert.True(Common.IsCatID("Cat1_04") && !Common.IsCatID("Platform1_01"));
        // The second move is exactly 10 long and does not count as a move; this one is about 11.3
        // long and does.
        Assert.True(Common.IsClickMoveOver(Vector2.Zero, new Vector2(8, 8)));
        Assert.False(Common.IsClickMoveOver(Vector2.Zero, new Vector2(6, 8)));
    }

    [Fact]
    public void Delay_fires_after_its_time_and_can_be_cancelled()
    {
        var fired = new List<string>();
        Common.Delay(1f, () => fired.Add("one"));
        var cancelled = Common.Delay(0.5f, () => fired.Add("never"));
        Common.Delay(0.2f, () => fired.Add("early"));
        cancelled.Dispose();
        // The cancelled delay would have been due at 0.5, so reaching 0.9 shows that it stays
        // silent.
        Delays.Advance(0.9);
        Assert.Equal(new[] { "early" }, fired);
        Delays.Advance(0.1);
        Assert.Equal(new[] { "early", "one" }, fired);
        var task = Common.TaskDelay(0.25f, () => fired.Add("task"));
        Assert.False(task.IsCompleted);
        Delays.Advance(0.25);
        Assert.Equal("task", fired[^1]);
    }
}
