/*
 * Starts the built program as a child process for each case and judges it from outside, by exit
 * code, by what it prints and by the JSON report it writes. Exit code 0 means success, 2 a
 * rejected command line and 3 content that could not be loaded. Runs that reach the game are given
 * a temporary data folder, which is deleted with the test, and a frame or seconds limit so that
 * they end by themselves.
 */
using System.Text.Json;

namespace WhiskerHeights.App.Tests;

/// <summary>The executable's command-line contract, run as a real process (no window needed).</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "zero")]
    [InlineData("--frames", "0")]
    [InlineData("--seconds", "-1")]
    [InlineData("--autoplay=1.5")]
    [InlineData("--lang", "FR")]
    [InlineData("--size", "540by960")]
    [InlineData("--seed", "abc")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--screenshot", "x.png@0")]
    public void Bad_input_prints_usage_and_exits_2(params string[] args)
    {
        using var dir = new TempDir();
        // The valid data folder goes after the bad arguments, so the faulty option under test is
        // still what the parser has to reject.
        var r = AppProcess.Run([.. args, "--data-dir", dir.Path]);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("Usage: whisker-heights", r.StdErr);
    }

    [Fact]
    public void Help_prints_usage_and_exits_0()
    {
        var r = AppProcess.Run(["--help"]);
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("--autoplay", r.StdOut);
    }

    [Fact]
    public void Headless_run_of_600_frames_writes_the_report()
    {
        using var dir = new TempDir();
        string report = dir.File("r.json");
        var r = AppProcess.Run(["--headless", "--frames", "600", "--seed", "7", "--autoplay", "--data-dir", dir.Path, "--report", report]);
        // Passing the error output as the message makes a failed run show why it stopped, where
        // comparing exit codes would show only two numbers.
        Assert.True(r.ExitCode == 0, r.StdErr);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        foreach (var key in new[] { "frames", "seconds", "runs", "best", "coins", "gems", "progress", "cats", "platforms", "stateCounts", "logCounts", "exceptions" })
            Assert.True(root.TryGetProperty(key, out _), $"report lacks '{key}'");
        Assert.Equal(600, root.GetProperty("frames").GetInt64());
        // Game time advances 1/60 s per frame, so 600 frames give 10.0 seconds; the comparison
        // rounds to two decimals to absorb summing error.
        Assert.Equal(10.0, root.GetProperty("seconds").GetDouble(), 2);
        Assert.Equal(JsonValueKind.Array, root.GetProperty("runs").ValueKind);
        foreach (var key in new[] { "held", "unlocked" })
        {
            Assert.True(root.GetProperty("cats").TryGetProperty(key, out _));
            Assert.True(root.GetProperty("platforms").TryGetProperty(key, out _));
        }
        foreach (var key in new[] { "info", "warning", "error" }) Assert.True(root.GetProperty("logCounts").TryGetProperty(key, out _));
        Assert.True(File.Exists(Path.Combine(dir.Path, "whisker-heights.log")), "the log file is in the data folder");
    }

    [Fact]
    public void Headless_seconds_limit_counts_game_time()
    {
        using var dir = new TempDir();
        string report = dir.File("r.json");
        var r = AppProcess.Run(["--headless", "--seconds", "2", "--data-dir", dir.Path, "--report", report]);
        Assert.True(r.ExitCode == 0, r.StdErr);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        // At 60 frames per game second, a limit of 2 seconds must end after 2 × 60 = 120 frames,
        // however fast the machine runs them.
        Assert.Equal(120, doc.RootElement.GetProperty("frames").GetInt64());
    }

    [Fact]
    public void Broken_content_stops_start_up_with_exit_3_naming_the_file()
    {
        using var app = new TempDir();
        using var data = new TempDir();
        // The callback overwrites the atlas file with JSON that breaks off inside its "pages"
        // array, and the returned path is the program to run against that content.
        string dll = Faults.Faults.AppWithContent(app, "Atlas/PlayAtlas.spriteatlas",
            p => File.WriteAllText(p, "{ \"name\": \"PlayAtlas\", \"pages\": ["));
        string report = data.File("r.json");
        var r = AppProcess.RunDll(dll, ["--headless", "--frames", "10", "--data-dir", data.Path, "--report", report]);
        Assert.Equal(3, r.ExitCode);
        Assert.Contains("PlayAtlas.spriteatlas", r.StdErr);
        Assert.True(File.Exists(report), "the report is still written");
    }
}
