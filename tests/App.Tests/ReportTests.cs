/*
 * Checks the JSON that ReportWriter makes from a Report, and which log lines ExceptionCollector
 * keeps for it. Everything runs in memory, without starting the app.
 */
using System.Text.Json;
using WhiskerHeights.App.Reporting;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.App.Tests;

public sealed class ReportTests
{
    /// <summary>
    /// Coins are held as text, so a 30-digit amount keeps all its digits. Text that is not a plain
    /// decimal, such as "007", "1e5" or "12.", is written as a quoted string instead.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("123456789012345678901234567890", "123456789012345678901234567890")]
    [InlineData("-12.5", "-12.5")]
    [InlineData("007", "\"007\"")]
    [InlineData("1e5", "\"1e5\"")]
    [InlineData("12.", "\"12.\"")]
    public void Coins_are_written_as_exact_numbers_when_they_are_plain_decimals(string coins, string json)
    {
        var text = ReportWriter.ToJson(new Report { Coins = coins });
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(json, doc.RootElement.GetProperty("coins").GetRawText());
    }

    [Fact]
    public void Keys_are_camel_case_and_dictionary_keys_are_kept()
    {
        var r = new Report { Frames = 3 };
        // The property StateCounts turns into "stateCounts", but the key inside it must keep its
        // capital.
        r.StateCounts["ClassicPlaying"] = 2;
        r.Progress["BestScore"] = 12;
        r.Runs.Add(new RunSummary(7));
        using var doc = JsonDocument.Parse(ReportWriter.ToJson(r));
        var root = doc.RootElement;
        Assert.Equal(2, root.GetProperty("stateCounts").GetProperty("ClassicPlaying").GetInt32());
        Assert.Equal(12, root.GetProperty("progress").GetProperty("BestScore").GetInt32());
        Assert.Equal(7, root.GetProperty("runs")[0].GetProperty("score").GetInt32());
    }

    /// <summary>
    /// A line is kept when its level is Error and it carries an exception's type and message; the
    /// word "Exception" alone is not enough. The stack trace after the first line break is dropped.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Error, "Update of Cat on 'Cat': System.InvalidOperationException: boom\n   at X", "Update of Cat on 'Cat': System.InvalidOperationException: boom")]
    [InlineData(LogLevel.Error, "Not ContainsKey : Exception", null)]
    [InlineData(LogLevel.Error, "key = 3  is NOT EXIST!!!", null)]
    [InlineData(LogLevel.Warning, "System.IO.IOException: disk", null)]
    public void Exception_collector_keeps_the_first_line_of_logged_exceptions(LogLevel level, string line, string? kept)
    {
        var c = new ExceptionCollector();
        c.Write(level, line);
        if (kept == null) Assert.Empty(c.Messages);
        else Assert.Equal([kept], c.Messages);
    }
}
