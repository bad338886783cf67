/*
 * Checks how a localization table turns JSON rows, one column per language, into display text, and
 * how LocalizationRules picks fonts and fills formats. Tests build a fresh table from the shared
 * Texts constant. The one-argument lookup uses a language read from PlayerPrefsSystem.NowLanguage
 * during construction, so the preference has to be set before the table is built.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Player;

namespace WhiskerHeights.Game.Tests.Data;

public sealed class LocalizationTests : PlayerStateTest
{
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

    [Theory]
    [InlineData("EN", "First.\nSecond.")]
    [InlineData("ZH_CH", "甲")]
    [InlineData("JP", "")]
    [InlineData("KLINGON", "First.\nSecond.")]
    public void Language_comes_from_the_preference_when_the_table_is_built(string pref, string expected)
    {
        // Set before the constructor, which is when the language is taken. KLINGON names no
        // column, and the expected text shows it falls back to EN.
        PlayerPrefsSystem.NowLanguage = pref;
        var table = new LocalizationTable(Texts);
        Assert.Equal(expected, table.LocalizationText("Two"));
    }

    [Fact]
    public void Unknown_key_is_empty_without_a_log_and_missing_column_is_empty()
    {
        var table = new LocalizationTable(Texts);
        Assert.Equal("", table.LocalizationText("Nope", eLanguage.EN));
        // The Plain row exists but has no ZH_TW column; it reads as empty text, not as the EN
        // text.
        Assert.Equal("", table.LocalizationText("Plain", eLanguage.ZH_TW));
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Absent_language_preference_reads_traditional_chinese()
    {
        Assert.Equal("ZH_TW", PlayerPrefsSystem.NowLanguage);
        // Built only for its side effect: the constructor sets the static
        // LocalizationTable.language checked next.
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
        Assert.Equal("Mine", LocalizationRules.PlainTextFont("Mine", language));
        Assert.Equal("TMProFont/VAG-Rundschrift-D_47301 SDF", LocalizationRules.DistanceFieldFont(null));
    }

    [Theory]
    [InlineData("Reach {0}.", "Reach 20.")]
    [InlineData("No placeholder", "No placeholder")]
    [InlineData("Broken {0", "Broken {0")]
    public void How_to_get_formats_take_the_condition(string format, string expected)
    {
        // string.Format would throw on the unclosed brace of the third case; SafeFormat returns
        // that text unchanged.
        Assert.Equal(expected, LocalizationRules.SafeFormat(format, 20));
    }
}
