using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Tests.Data;

/// <summary>A language's first characters hold its own texts and the Latin and symbols of every language, but not the other languages' scripts.</summary>
public sealed class LanguageCharactersTests
{
    private const string Table = """
        {
          "AppName": { "EN": "Whisker Heights", "ZH_TW": "喵喵高塔", "ZH_CH": "喵喵高塔", "JP": "ウィスカーハイツ" },
          "Best": { "EN": "Best…", "ZH_TW": "最佳★", "ZH_CH": "最佳", "JP": "ベスト×" }
        }
        """;

    [Fact]
    public void English_gets_its_texts_every_languages_symbols_and_ascii_but_no_cjk()
    {
        var set = LanguageCharacters.Of(Table, eLanguage.EN);

        Assert.Contains('W', set);
        Assert.Contains('…', set);
        Assert.Contains('★', set);
        Assert.Contains('×', set);
        Assert.Contains('7', set);
        Assert.DoesNotContain('喵', set);
        Assert.DoesNotContain('ベ', set);
    }

    [Fact]
    public void Japanese_gets_its_own_script_but_not_the_chinese_texts()
    {
        var set = LanguageCharacters.Of(Table, eLanguage.JP);

        Assert.Contains('ウ', set);
        Assert.Contains('ベ', set);
        Assert.Contains('A', set);
        Assert.DoesNotContain('喵', set);
        Assert.DoesNotContain('最', set);
    }
}
