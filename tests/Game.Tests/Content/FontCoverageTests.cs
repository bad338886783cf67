using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Tests.Content;

/// <summary>
/// Every character of every localized text is in the fonts the game draws that language with: the plain-text font
/// chosen for the language, and the distance-field font every screen label uses.
/// </summary>
public class FontCoverageTests
{
    /// <summary>Why the Chinese and Japanese cases wait: the font subsets hold no characters of the table yet.</summary>
    /// <summary>The font file the game loads for plain or distance-field text in <paramref name="language"/>.</summary>
    internal static string FontFileFor(eLanguage language, bool distanceField)
    {
        string asset = distanceField
            ? ContentFiles.PathOf("TMFont/" + LocalizationRules.DistanceFieldFont("") + sFileExtension.Asset)
            : ContentFiles.PathOf("Font/" + LocalizationRules.PlainTextFont("", language) + sFileExtension.Font);
        Assert.True(File.Exists(asset), $"font asset {asset} is missing");
        return FontAsset.Load(asset).FontPath;
    }

    [Theory]
    [InlineData(eLanguage.EN, false)]
    [InlineData(eLanguage.EN, true)]
    [InlineData(eLanguage.ZH_TW, false)]
    [InlineData(eLanguage.ZH_TW, true)]
    [InlineData(eLanguage.ZH_CH, false)]
    [InlineData(eLanguage.ZH_CH, true)]
    [InlineData(eLanguage.JP, false)]
    [InlineData(eLanguage.JP, true)]
    public void Every_text_of_the_language_is_in_its_font(eLanguage language, bool distanceField)
    {
        string font = FontFileFor(language, distanceField);
        var codepoints = ContentFiles.Codepoints(font);
        var rows = ContentFiles.LocalizationRows();

        var problems = new List<string>();
        foreach (var key in rows.Keys)
        {
            string missing = ContentFiles.Missing(ContentFiles.Text(rows, key, language), codepoints);
            if (missing.Length > 0) problems.Add($"{key}: '{missing}'");
        }

        Assert.True(problems.Count == 0,
            $"{Path.GetFileName(font)} lacks characters of {problems.Count} {language} texts:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void The_digits_and_signs_screens_write_from_code_are_in_the_distance_field_font()
    {
        // Scores, counters ("3/16"), prices and the version text are set from code, not from the table.
        var codepoints = ContentFiles.Codepoints(FontFileFor(eLanguage.EN, true));
        Assert.Equal("", ContentFiles.Missing("0123456789/.,:+-", codepoints));
    }
}
