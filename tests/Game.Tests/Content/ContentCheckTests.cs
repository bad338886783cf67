/*
 * Tests ContentCheck at two levels: Run on the whole content folder, and Table on the text of a
 * single table. The shipped content must pass, while broken tables must raise InvalidDataException
 * with a message that names the fault.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Tests.Content;

/// <summary>The start-up check passes the shipped content and refuses the quiet faults that half-work.</summary>
public sealed class ContentCheckTests
{
    /// <summary>
    /// Climbs five folders from the test output to the repository root, so it depends on the depth
    /// of the build output path.
    /// </summary>
    private static string Root => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."));

    [Fact]
    public void The_shipped_content_passes() => ContentCheck.Run(Path.Combine(Root, "content"));

    /// <summary>
    /// A null text is reported as a missing column, while a lone space counts as present but empty.
    /// </summary>
    [Theory]
    [InlineData(typeof(LocalizationTable), """{"A":{"EN":"a","ZH_TW":"a","ZH_CH":"a"}}""", "has no \"JP\"")]
    [InlineData(typeof(LocalizationTable), """{"A":{"EN":" ","ZH_TW":"a","ZH_CH":"a","JP":"a"}}""", "empty \"EN\" text")]
    [InlineData(typeof(LocalizationTable), """{"A":{"EN":null,"ZH_TW":"a","ZH_CH":"a","JP":"a"}}""", "has no \"EN\"")]
    [InlineData(typeof(PlatformProbabilityTable), """{"Normal":{"Chance":5}}""", "has no \"Probability\"")]
    [InlineData(typeof(PlatformProbabilityTable), """{"Normal":{"Probability":0}}""", "weight above 0")]
    [InlineData(typeof(ValueTable), """{}""", "no rows")]
    [InlineData(typeof(LocalizationTable), """{"A":"text"}""", "not a JSON object")]
    [InlineData(typeof(LocalizationTable), """["A"]""", "not a JSON object")]
    public void A_table_missing_what_the_game_reads_is_refused(Type table, string text, string reason)
    {
        var ex = Assert.Throws<InvalidDataException>(() => ContentCheck.Table(table, text));
        Assert.Contains(reason, ex.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(typeof(CatTable), "Cat1_01")]
    [InlineData(typeof(PlatformTable), "Platform1_01")]
    [InlineData(typeof(ValueTable), "Common")]
    public void A_table_without_the_row_the_game_starts_from_is_refused(Type table, string row)
    {
        string text = File.ReadAllText(Path.Combine(Root, "content", "Table", TableFactory.FileName(table)));
        // The unchanged table must pass first, so the refusal below can come only from the renamed
        // row.
        ContentCheck.Table(table, text);
        // Cat1_01 becomes Cat1_01x: the JSON stays valid and the row count is unchanged, but the
        // required key is gone. Matching the quotes leaves longer names alone.
        var ex = Assert.Throws<InvalidDataException>(() => ContentCheck.Table(table, text.Replace($"\"{row}\"", $"\"{row}x\"", StringComparison.Ordinal)));
        Assert.Contains(row, ex.Message, StringComparison.Ordinal);
    }
}
