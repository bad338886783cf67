/*
 * Checks PlayerDataJson, which turns the player record into save text and back. The tests cover
 * the exact output, a full round trip, dates, missing or unknown properties, and texts that must
 * be refused. They call static methods on local data, so they need no store, clock or set-up and
 * can run in any order.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Tests.Player;

public sealed class PlayerDataJsonTests
{
    [Fact]
    public void New_record_has_the_exact_compact_text()
    {
        // The whole text is compared, so a new property, another order or a changed default shows
        // up here.
        Assert.Equal(
            """{"AppVersion":"","CloseAppTime":"0001-01-01T00:00:00","Money":"0","Gem":0,"NowCat":"Cat1_01","NowPlatform":"Platform1_01","NextWatchAds":"0001-01-01T00:00:00","CatSaveData":{},"PlatformSaveData":{},"GetWayProgress":{}}""",
            PlayerDataJson.Serialize(new PlayerData()));
    }

    [Fact]
    public void A_full_record_reads_back_field_by_field()
    {
        // The values are picked to show loss: the money is too large for long and has a fraction,
        // and 1,234,500 ticks of 100 ns are 0.12345 seconds.
        var data = new PlayerData
        {
            AppVersion = "1.2.3",
            CloseAppTime = new DateTime(2024, 3, 9, 21, 5, 7, DateTimeKind.Local).AddTicks(1_234_500),
            Money = "12345678901234567890.25",
            Gem = 42,
            NowCat = "Cat1_05",
            NowPlatform = "Platform1_03",
            NextWatchAds = new DateTime(2024, 3, 9, 21, 35, 7, DateTimeKind.Local),
        };
        // Runs after NowCat and NowPlatform are set, because it adds entries for those two items.
        // Without it, looking up Platform1_03 below would throw.
        data.SetDefault();
        data.CatSaveData.Add("Cat1_06", new CatSaveData("Cat1_06", false));
        data.PlatformSaveData["Platform1_03"].IsNew = false;
        data.GetWayProgress[eGetWay.MaxScore] = 150;
        // Larger than int can hold (about 2.1 billion), so a counter narrowed to int would fail
        // here.
        data.GetWayProgress[eGetWay.CumScore] = 9_000_000_000L;

        string text = PlayerDataJson.Serialize(data);
        var back = PlayerDataJson.Deserialize(text);

        Assert.True(data.SameAs(back), text);
        // Writing the record again must give the same text, which also catches a difference that
        // SameAs does not compare.
        Assert.Equal(text, PlayerDataJson.Serialize(back));
        Assert.Contains("\"CatSaveData\":{\"Cat1_05\":{\"ID\":\"Cat1_05\",\"Unlocked\":true,\"IsNew\":true},\"Cat1_06\":{\"ID\":\"Cat1_06\",\"Unlocked\":false,\"IsNew\":true}}", text, StringComparison.Ordinal);
        Assert.Contains("\"GetWayProgress\":{\"MaxScore\":150,\"CumScore\":9000000000}", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Item_entries_are_equal_by_their_fields_within_one_kind_only()
    {
        var cat = new CatSaveData("Cat1_02", true);
        Assert.Equal(new CatSaveData { ID = "Cat1_02", Unlocked = true, IsNew = true }, cat);
        // Equal entries must have equal hash codes, or sets and dictionaries would treat them as
        // different.
        Assert.Equal(cat.GetHashCode(), new CatSaveData("Cat1_02", true).GetHashCode());
        Assert.NotEqual(new CatSaveData("Cat1_02", false), cat);
        // A cat and a cat tree are never the same entry, whatever their fields.
        Assert.False(cat.Equals(new PlatformSaveData { ID = "Cat1_02", Unlocked = true, IsNew = true }));
    }

    /// <summary>
    /// A tick is 100 ns, so 5,000,000 ticks are half a second and 1 tick is the seventh decimal.
    /// With no fraction the point goes too.
    /// </summary>
    [Theory]
    [InlineData(0L, "")]
    [InlineData(5_000_000L, ".5")]
    [InlineData(1_234_500L, ".12345")]
    [InlineData(1L, ".0000001")]
    public void Local_times_carry_a_trimmed_fraction_and_the_offset(long ticks, string fraction)
    {
        var time = new DateTime(2023, 12, 31, 23, 59, 58, DateTimeKind.Local).AddTicks(ticks);
        // Taken from the machine's own zone, so the test holds in any zone. A custom TimeSpan
        // format drops the minus sign, which is why the sign is worked out separately.
        var offset = TimeZoneInfo.Local.GetUtcOffset(time);
        string sign = offset < TimeSpan.Zero ? "-" : "+";
        string expected = $"2023-12-31T23:59:58{fraction}{sign}{offset.Duration():hh\\:mm}";
        Assert.Equal(expected, PlayerDataJson.FormatDate(time));
        Assert.Equal(time, PlayerDataJson.ParseDate(expected));
    }

    [Fact]
    public void A_time_with_another_offset_is_read_as_local_time()
    {
        // 03:04:05 at +09:00 is 18:04:05 UTC on the day before; the expected value converts that
        // same instant to local time.
        var read = PlayerDataJson.ParseDate("2024-01-02T03:04:05+09:00");
        Assert.Equal(DateTimeKind.Local, read.Kind);
        Assert.Equal(new DateTimeOffset(2024, 1, 2, 3, 4, 5, TimeSpan.FromHours(9)).LocalDateTime, read);
    }

    [Fact]
    public void Absent_properties_keep_defaults_and_unknown_ones_are_ignored()
    {
        // LoginDays is kept and NoSuchRoute dropped without an error, so one counter remains.
        var data = PlayerDataJson.Deserialize("""{"Gem":7,"Whatever":[1],"GetWayProgress":{"LoginDays":3,"NoSuchRoute":9}}""");
        Assert.Equal(7, data.Gem);
        Assert.Equal("0", data.Money);
        Assert.Equal("Cat1_01", data.NowCat);
        Assert.Equal(DateTime.MinValue, data.CloseAppTime);
        Assert.Equal(3, data.GetWayProgress[eGetWay.LoginDays]);
        Assert.Single(data.GetWayProgress);
    }

    [Fact]
    public void A_held_item_without_its_flags_reads_as_locked_and_seen()
    {
        var data = PlayerDataJson.Deserialize("""{"CatSaveData":{"Cat1_04":{}},"PlatformSaveData":{"Platform1_02":{"ID":"Platform1_02"}}}""");
        // Missing flags read as false, although the constructor marks a fresh entry as new. An
        // entry without an ID is still found under its key.
        Assert.Equal((false, false), (data.CatSaveData["Cat1_04"].Unlocked, data.CatSaveData["Cat1_04"].IsNew));
        Assert.Equal((false, false), (data.PlatformSaveData["Platform1_02"].Unlocked, data.PlatformSaveData["Platform1_02"].IsNew));
    }

    /// <summary>
    /// A point needs digits on both sides, so "5." and ".5" are refused here even though many
    /// number parsers take them.
    /// </summary>
    [Theory]
    [InlineData("12", true)]
    [InlineData("-3.25", true)]
    [InlineData("0", true)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("5.", false)]
    [InlineData(".5", false)]
    [InlineData("-", false)]
    [InlineData("1.2.3", false)]
    public void Money_texts_are_plain_decimals(string text, bool valid) =>
        Assert.Equal(valid, PlayerDataJson.IsMoneyText(text));

    [Theory]
    [InlineData("")]
    [InlineData("{\"Gem\":")]
    [InlineData("[]")]
    [InlineData("{\"Gem\":\"seven\"}")]
    [InlineData("{\"Money\":\"lots\"}")]
    [InlineData("{\"CloseAppTime\":\"yesterday\"}")]
    [InlineData("{\"CatSaveData\":{\"Cat1_01\":{\"Unlocked\":\"yes\"}}}")]
    [InlineData("{\"GetWayProgress\":{\"MaxScore\":1.5}}")]
    public void Unreadable_texts_are_format_errors(string text)
    {
        // Cut-off JSON, a wrong root, a wrong type and a bad value all end in the same exception,
        // so a loader can treat them alike as an unreadable slot.
        Assert.Throws<SaveFormatException>(() => PlayerDataJson.Deserialize(text));
    }
}
