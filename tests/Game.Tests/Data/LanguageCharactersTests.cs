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

    [Theory]
    [InlineData(eLanguage.EN, "W…★×7", "喵ベ")] // its texts, every language's symbols and ASCII, no CJK
    [InlineData(eLanguage.JP, "ウベA", "喵最")] // its own script, not the Chinese texts
    public void A_language_gets_its_texts_and_the_shared_symbols_but_not_other_scripts(eLanguage language, string held, string left)
    {
        var set = LanguageCharacters.Of(Table, language);

        foreach (char c in held) Assert.Contains(c, set);
        foreach (char c in left) Assert.DoesNotContain(c, set);
    }
}
