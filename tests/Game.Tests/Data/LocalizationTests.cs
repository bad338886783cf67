/*
 * Covers how texts are looked up by key and language, how fonts are chosen, and how counts are put
 * into a text. LocalizationTable takes its language from the stored preference while it is being
 * built, so tests set the preference first and construct the table afterwards. LocalizationRules
 * holds the parts that need no table. The last test joins both by formatting the shipped
 * how-to-get texts in all four languages.
 */
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Player;

namespace WhiskerHeights.Game.Tests.Data;

public sealed class LocalizationTests : PlayerStateTest
{
    /// <summary>
    /// The gaps are deliberate: Two has an empty JP text, Info has no Chinese columns and Plain has
    /// English only, so blank and missing columns can be told apart from a full row.
    /// </summary>
    private const string Texts = """
        {"Two":{"EN":"First.[r]Second.","ZH_TW":"甲[r]乙","ZH_CH":"甲","JP":""},
         "Info":{"EN":"Reach {0}.","JP":"{0} まで"},
         "Plain":{"EN":"No placeholder"}}
        """;

    [Fact]
    public void Marker_becomes_a_line_break()
    {
        var table = new LocalizationTable(Texts);
        Assert.Equal("First.\nSecond.", table.LocalizationText("Two", eLanguage.EN));
        Assert.Equal("甲\n乙", table.LocalizationText("Two", eLanguage.ZH_TW));
    }

    /// <summary>
    /// An unrecognised language name falls back to English. A known language with a blank text
    /// stays blank and does not borrow the English one.
    /// </summary>
    [Theory]
    [InlineData("EN", "First.\nSecond.")]
    [InlineData("ZH_CH", "甲")]
    [InlineData("JP", "")]
    [InlineData("KLINGON", "First.\nSecond.")]
    public void Language_comes_from_the_preference_when_the_table_is_built(string pref, string expected)
    {
        PlayerPrefsSystem.NowLanguage = pref;
        var table = new LocalizationTable(Texts);
        Assert.Equal(expected, table.LocalizationText("Two"));
    }

    [Fact]
    public void Unknown_key_is_empty_without_a_log_and_missing_column_is_empty()
    {
        var table = new LocalizationTable(Texts);
        // Looking up an unknown text is quiet, unlike indexing a table row by a missing key, which
        // logs an error.
        Assert.Equal("", table.LocalizationText("Nope", eLanguage.EN));
        Assert.Equal("", table.LocalizationText("Plain", eLanguage.ZH_TW));
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Absent_language_preference_reads_traditional_chinese()
    {
        Assert.Equal("ZH_TW", PlayerPrefsSystem.NowLanguage);
        // The instance is discarded because its constructor is what matters: it sets the static
        // language, which all callers share.
        new LocalizationTable(Texts);
        Assert.Equal(eLanguage.ZH_TW, LocalizationTable.language);
    }

    [Theory]
    [InlineData(eLanguage.ZH_CH, "SweiGothicCJKsc-Regular")]
    [InlineData(eLanguage.JP, "sjis_sp_setofont")]
    [InlineData(eLanguage.ZH_TW, "sjis_sp_setofont")]
    [InlineData(eLanguage.EN, "sjis_sp_setofont")]
    public void Plain_font_follows_the_language(eLanguage language, string font)
    {
        Assert.Equal(font, LocalizationRules.DefaultFontFor(language));
        Assert.Equal(font, LocalizationRules.PlainTextFont("", language));
        // A font named explicitly wins over the language's default; an empty name means that none
        // was chosen.
        Assert.Equal("Mine", LocalizationRules.PlainTextFont("Mine", language));
        Assert.Equal("TMProFont/VAG-Rundschrift-D_47301 SDF", LocalizationRules.DistanceFieldFont(null));
    }

    /// <summary>
    /// A text without a placeholder passes through untouched, and an unclosed brace gives back the
    /// original text, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Reach {0}.", "Reach 20.")]
    [InlineData("No placeholder", "No placeholder")]
    [InlineData("Broken {0", "Broken {0")]
    public void How_to_get_formats_take_the_condition(string format, string expected)
    {
        Assert.Equal(expected, LocalizationRules.SafeFormat(format, 20));
    }

    // A count picks the singular wording for exactly one and the plural for every other number.
    [Theory]
    [InlineData("Adopt {0} {0?cat|cats} from the shop.", 1, "Adopt 1 cat from the shop.")]
    [InlineData("Adopt {0} {0?cat|cats} from the shop.", 3, "Adopt 3 cats from the shop.")]
    [InlineData("Adopt {0} {0?cat|cats} from the shop.", 0, "Adopt 0 cats from the shop.")]
    [InlineData("Play on {0?1 day|{0} different days}.", 1, "Play on 1 day.")]
    [InlineData("Play on {0?1 day|{0} different days}.", 7, "Play on 7 different days.")]
    [InlineData("{0?one|many} and {0?a floor|floors}", 1L, "one and a floor")]
    [InlineData("{0?one|many} and {0?a floor|floors}", 11L, "many and floors")]
    [InlineData("{0?one|many}", "1", "one")]
    [InlineData("ショップでねこを {0} 匹お迎えしよう。", 1, "ショップでねこを 1 匹お迎えしよう。")]
    public void Counts_read_singular_or_plural(string format, object count, string expected)
    {
        // The marker {0?one|many} picks a branch first, and a {0} inside that branch is filled in
        // too: with 7, "{0?1 day|{0} different days}" becomes "7 different days". The count may be
        // an int, a long or a string, and 11 must not be taken for 1.
        Assert.Equal(expected, LocalizationRules.SafeFormat(format, count));
    }

    [Theory]
    [InlineData("Play {0} {0?round")]
    [InlineData("Play {0} {0?rounds}")]
    public void A_broken_plural_marker_is_reported_and_shown_as_it_stands(string format)
    {
        var log = new CaptureSink();
        // Sinks are registered globally, so the finally block has to remove this one, or it would
        // go on collecting lines from later tests.
        Log.AddSink(log);
        try
        {
            Assert.Equal(format, LocalizationRules.SafeFormat(format, 2));
            Assert.True(log.Contains("is not a valid format"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("ZH_TW")]
    [InlineData("ZH_CH")]
    [InlineData("JP")]
    public void Every_how_to_get_text_with_a_count_reads_right_for_one_and_for_many(string language)
    {
        var table = new LocalizationTable(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Table", "LocalizationTable.json")));
        var lang = LocalizationRules.ParseLanguage(language);
        foreach (var key in new[] { "HowToGet_PlayTimes", "HowToGet_LoginDays", "HowToGet_CumScore", "HowToGet_ShopTimes", "HowToGet_MaxScore" })
        {
            string format = table.LocalizationText(key, lang);
            string one = LocalizationRules.SafeFormat(format, 1), many = LocalizationRules.SafeFormat(format, 5);
            // A question mark or brace left in the output means that a marker was not resolved. It
            // also means these texts cannot contain an ordinary "?" of their own.
            Assert.DoesNotContain("?", one + many);
            Assert.DoesNotContain("{", one + many);
            Assert.Contains("1", one);
            Assert.Contains("5", many);
            // Guards the English singular, where a plain {0} followed by a fixed plural would read
            // "1 cats".
            if (lang == eLanguage.EN) Assert.DoesNotContain(" 1 cats", one);
        }
    }
}
